-- The march that the camera follows.
local Lang = require "Core.Lang"
local Panel = require "Core.Panel"
local Realm = require "UIModule.World.Realm"
local Wording = require "UIModule.World.Wording"

local ClickLine = Panel.Define { package = "World", item = "March", modal = false, fill = true }

function ClickLine:OnCreate()
    self:OnClick("BtnHasten", function() Realm.Hasten(self.march.GroupId) end)
    self:Listen(Realm.ARMIES, self.Refresh)
    self:Every(0.1, self.ShowWay)
end

function ClickLine:OnOpen(march)
    local isOwn = Realm.Standing(march.AllianceId, march.PlayerId) == "own"
    self.march, self.overTime = march, march.OverTime
    self:Child("TxtTitle").Text = isOwn and Lang.Get("world_own_army") or Wording.Lord(march.AllianceShortName, march.PlayerName)
    self:Child("BtnHasten").Visible = isOwn
    self:Child("TxtGoal").Visible = not isOwn
    self:Child("TxtGoal").Text = Lang.Get("world_bound_for", Wording.Place(march.GotoX, march.GotoY))
    self:ShowWay()
end

-- A hastened march arrives sooner than its first record says.
function ClickLine:Refresh()
    for _, army in ipairs(Realm.armies) do
        if army.groupId == self.march.GroupId then self.overTime = math.min(self.overTime, army.overTime) end
    end
end

function ClickLine:ShowWay()
    local now = GameLuaCaller.GetTime()
    if now > self.overTime then return self:Close() end
    local way = self:Child("Way")
    way.Max, way.Value = math.max(self.overTime - self.march.StartTime, 1), now - self.march.StartTime
    way.Title = Wording.TimeUntil(self.overTime)
end

function ClickLine:OnBack()
    GameLuaCaller.LookAtTroop(0)
    self:Close()
end

return ClickLine
