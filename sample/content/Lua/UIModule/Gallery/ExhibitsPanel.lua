-- The tabs and controls over the gallery's pages.
local Layers = require "Core.Layers"
local Panel = require "Core.Panel"

local Exhibits = Panel.Define { package = "Gallery", item = "Exhibits", modal = false, fill = true }

local PAGES = { "Paths", "March", "Formation", "Flipbooks", "Quest", "Duel" }

-- Each is an operation of the page that is shown, and has a button of its name.
local ORDERS = { "Guides", "Wisp", "Strike", "Turn", "Reform", "Blast", "Gale", "Blur" }
-- The tabs, with the room that the back button takes on each side; they shrink on a narrow screen.
local TABS_WIDTH = 820 + 2 * 180

function Exhibits:OnCreate()
    local screens, show = Layers.Get("Screen").view, Scenes.Find("GalleryShow")
    local function showPage(button, page)
        self:OnClick(button, function() show:Send("ShowPage", page) end)
    end

    screens.Visible = false
    show:Send("Open")
    self:AtClose(function()
        screens.Visible = true
        show:Send("Close")
    end)

    for _, page in ipairs(PAGES) do showPage("Tab" .. page, page) end
    showPage("BtnQuestAgain", "Quest")
    showPage("BtnDuelAgain", "Duel")
    for _, order in ipairs(ORDERS) do
        self:OnClick("Btn" .. order, function() show:Send("Order", order) end)
    end
    self:FitWidth("Tabs", TABS_WIDTH)
    show:Send("ShowPage", PAGES[1])
end

Exhibits.OnBack = Panel.Close

return Exhibits
