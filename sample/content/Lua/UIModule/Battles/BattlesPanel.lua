-- The fights that can be started, and the chronicle of those that can be watched again.
local Fights = require "UIModule.Battles.Fights"
local Net = require "Core.Net"
local Panel = require "Core.Panel"
local Player = require "Core.Player"

local Battles = Panel.Define { package = "Battles", item = "Battles" }

local function fill(list, entries)
    list.ItemRenderer = function(index, row)
        local entry = entries[index + 1]
        row.Name, row.Icon = entry.title, "ui://Common/" .. entry.icon
        row:Child("Heading").Text, row:Child("About").Text = entry.title, entry.about
    end
    list.ItemCount = #entries
    list.ItemClicked:Add(function(event) entries[list:IndexOf(event.Data) + 1].run() end)
end

function Battles:OnCreate()
    fill(self:Child("Fights"), Fights.kinds)
    self:AskChronicle()
    -- A list that its connection took with it is asked for again once the player is back.
    self:Listen(Player.ENTERED, function() if self.isChronicleLost then self:AskChronicle() end end)

    local skip = self:Child("ChkSkip")
    skip.Selected = Fights.skipCampaign
    self:OnClick("ChkSkip", function() Fights.skipCampaign = skip.Selected end)
end

function Battles:AskChronicle()
    self.isChronicleLost = false
    Net.Send("sample.ListBattles", {}, self:Callback(self.ShowChronicle))
end

function Battles:ShowChronicle(reply, rt)
    if rt == Net.UNANSWERED then
        self.isChronicleLost = true
        return
    end
    local entries = {}
    for position, battle in ipairs(reply.battles) do
        entries[position] = {
            title = battle.title,
            about = Fights.Outcome(battle),
            icon = battle.lordCaptured and "icon_crown" or battle.hasWall and "icon_castle" or "icon_swords",
            run = function() Fights.Watch(battle) end,
        }
    end
    fill(self:Child("Chronicle"), entries)
end

return Battles
