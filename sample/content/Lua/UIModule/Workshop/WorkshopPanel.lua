-- Lists the pages that features have registered, and runs their entries. Data: the title of the page to show.
local Lang = require "Core.Lang"
local Panel = require "Core.Panel"
local Player = require "Core.Player"
local Toast = require "Core.Toast"
local Workshop = require "Core.Workshop"

local WorkshopPanel = Panel.Define { package = "Workshop", item = "Workshop" }

local lastTitle

-- Why an entry cannot run now, or nil.
local function obstacleTo(entry)
    if (entry.login or entry.stage) and not Player.info then return Lang.Get("workshop_needs_login") end
    if entry.stage and entry.stage ~= GameLuaCaller.GetStageType().Name then
        return Lang.Get("workshop_needs_stage", entry.stage)
    end
end

function WorkshopPanel:OnCreate()
    self.tabs, self.rows, self.output = self:Child("Pages"), self:Child("Entries"), self:Child("TxtOutput")
    for index, page in ipairs(Workshop.Pages()) do
        local tab = self.tabs:AddFromPool()
        tab.Name, tab.Title = page.title, page.title
        tab.Clicked:Set(function() self:ShowPage(index) end)
    end
end

function WorkshopPanel:OnOpen(title)
    local shown = 1
    for index, page in ipairs(Workshop.Pages()) do
        if page.title == (title or lastTitle) then shown = index end
    end
    self:ShowPage(shown)
    self.tabs:ScrollTo(shown - 1)
end

function WorkshopPanel:ShowPage(index)
    local page = Workshop.Pages()[index]
    lastTitle = page.title
    self.tabs.SelectedIndex = index - 1
    self.output.Text = Lang.Get("workshop_hint")
    self.rows:ReturnAllToPool()
    self.rows.Scroll = 0
    for _, entry in ipairs(page.entries) do
        local row = self.rows:AddFromPool()
        row.Name, row.Title = entry.title, entry.title
        row.Alpha = obstacleTo(entry) and 0.55 or 1
        row:Child("about").Text = entry.about or ""
        row.Clicked:Set(function() self:Run(entry) end)
    end
end

function WorkshopPanel:Say(text)
    if self.closed then Toast.Show(text) else self.output.Text = tostring(text) end
end

function WorkshopPanel:Run(entry)
    local obstacle = obstacleTo(entry)
    if obstacle then return self:Say(obstacle) end
    if entry.close then self:Close() end
    local answer = entry.run(function(text) self:Say(text) end, self)
    if type(answer) == "string" then self:Say(answer) end
end

return WorkshopPanel
