-- Every widget on four pages. Each reports what it was told in the line at the bottom.
local Layers = require "Core.Layers"
local Panel = require "Core.Panel"
local Panels = require "Core.Panels"

local Widgets = Panel.Define { package = "Widgets", item = "Widgets" }

local SECONDS_A_LETTER = 0.03
local CRYSTAL_DEGREES_A_SECOND = 60
local COMPANY_COUNT = 40
local BAG_SIZE = 36
local TROOPS = { { "Swordsmen", "sword" }, { "Archers", "bow" }, { "Shieldbearers", "shield" }, { "Sappers", "hammer" } }
local GOODS = { "coin", "wood", "food", "stone", "iron", "gem", "potion", "scroll", "key", "chest", "book", "crown", "gift" }

local function icon(name)
    return "ui://Common/icon_" .. name
end

function Widgets:OnCreate()
    self:SetUpControls()
    self:SetUpText()
    self:SetUpLists()
    self:SetUpScene()
end

function Widgets:Report(text, ...)
    self:Child("TxtStatus").Text = text:format(...)
    self.view:Transition("Reported"):Play()
end

function Widgets:SetUpControls()
    local page = self:Child("Controls")
    for _, name in ipairs { "Build", "March", "Collect", "Attack", "Later", "Locked", "Map", "Bag", "Mail", "Gear" } do
        page:Child("Btn" .. name).Clicked:Add(function() self:Report("%s was clicked.", name) end)
    end

    local check = page:Child("ChkBanners")
    check.Changed:Add(function() page:Child("GroupTreasury").Visible = check.Selected end)

    local slider = page:Child("Slider")
    local function follow()
        for _, name in ipairs { "BarPercent", "BarHealth", "BarThin" } do
            local bar = page:Child(name)
            bar.Value = bar.Max * slider.Value / slider.Max
        end
        for _, name in ipairs { "Radial", "Vertical", "Horizontal" } do
            page:Child(name .. ".icon").FillAmount = slider.Fraction
        end
    end
    slider.Changed:Add(follow)
    follow()

    local input = page:Child("InputName")
    input.Submitted:Add(function() self:Report("Your banner is now called %s.", input.Text) end)
end

function Widgets:SetUpText()
    local page = self:Child("Text")
    Layers.LoadPackage("Emoji")
    GameLuaCaller.SetEmoji(page:Child("TxtRich"))
    page:Child("TxtLink").LinkClicked:Add(function(event) self:Report("The link leads to %s.", event.Data) end)

    local typing = UiTyping(page:Child("TxtTyped"))
    self:Every(SECONDS_A_LETTER, function() typing:Print() end)
    self:OnClick("Text.BtnType", function() typing:Start() end)
    self.view:Controller("CPage").Changed:Add(function() typing:Start() end)
end

function Widgets:SetUpLists()
    local troops = self:Child("Lists.ListTroops")
    troops.ItemRenderer = function(index, row)
        local name, picture = table.unpack(TROOPS[index % #TROOPS + 1])
        row.Title, row.Icon = ("Company %d: %s"):format(index + 1, name), icon(picture)
        row:Child("detail").Text = ("%d strong"):format(80 + index * 37 % 120)
    end
    troops.ItemCount = COMPANY_COUNT
    troops.ItemClicked:Add(function(event) self:Report("%s stands ready.", event.Data.Title) end)

    local bag = self:Child("Lists.ListBag")
    bag.ItemRenderer = function(index, slot)
        slot.Title, slot.Icon = tostring(1 + index * 53 % 99), icon(GOODS[index % #GOODS + 1])
    end
    bag.ItemCount = BAG_SIZE
    bag.ItemClicked:Add(function(event)
        event.Data:Transition("Tapped"):Play()
        self:Report("Slot %d holds %s.", bag:IndexOf(event.Data) + 1, event.Data.Title)
    end)

    local row = self:Child("Lists.ListRow")
    for _, good in ipairs(GOODS) do
        local chip = row:AddFromPool()
        chip.Title, chip.Icon = (good:gsub("^%l", string.upper)), icon(good)
    end
end

function Widgets:SetUpScene()
    local page = self:Child("Scene")
    ResFunc.ReadPrefabSyncForLua(self.view, "Prefab/Workshop/Crystal", nil, function(crystal)
        GameLuaCaller.AddUI3D(page:Child("Pedestal"), crystal)
        self:Every(0, function() crystal:RotateAround(crystal.Position, crystal.Up, CRYSTAL_DEGREES_A_SECOND * Clock.Delta) end)
    end)

    local keep = page:Child("ImgKeep")
    keep.isTransparent = true
    keep.Url = "Image/Keep"
    self:OnClick("Scene.BtnStrike", function() page:Transition("Struck"):Play(function() self:Report("The walls hold.") end) end)
    self:OnClick("Scene.BtnVisit", function() Panels.Open("Hamlet") end)
end

return Widgets
