-- What the shell adds to the UI toolkit: emoji, textures from bundles, translated elements and a default font.
local Lang = require "Core.Lang"
local Layers = require "Core.Layers"
local Panel = require "Core.Panel"

local Gallery = Panel.Define { package = "Shell", item = "Gallery" }

local MOTTO_TEXT_ID = 1002
local PORTRAITS = { "lord", "knight", "mage", "knight" }

function Gallery:OnCreate()
    Layers.LoadPackage("Emoji")
    ComLuaCaller.SetEmoji()
    local motto = self:Child("TxtEmoji")
    GameLuaCaller.SetEmoji(motto)
    motto.Text = Lang.Get(MOTTO_TEXT_ID) .. " 👑 🏰 ⚔ ⭐ ❤ 🎁 😀 😂 😉 😎 😢 😠"

    -- The two knights share one texture.
    for index, name in ipairs(PORTRAITS) do
        local loader = self:Child("Portrait" .. index):Child("icon")
        loader.isTransparent = true
        loader.Url = "Image/Portrait/" .. name
    end

    UiKitExtend.Add(self:Child("BtnFont").Clicked, self.UseChronicleFont, self)
end

function Gallery:UseChronicleFont()
    GameLuaCaller.SetDefaultFont("Chronicle")
    GameLuaCaller.CompDark(self:Child("BtnFont"), true, false)
    self:Child("TxtFont").Text = "The default font is now the bundle's, until the next reset."
end

return Gallery
