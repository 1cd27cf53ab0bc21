-- A small scene with a sign over each building. The signs are children of one world-space panel.
local Layers = require "Core.Layers"
local Panel = require "Core.Panel"

local Hamlet = Panel.Define { package = "Widgets", item = "Hamlet", layer = "Story" }

local SIGN_SCALE = 0.01
local BUILDINGS = { { name = "Castle", height = 2.9 }, { name = "Tavern", height = 1.7 }, { name = "Windmill", height = 2.2 } }

function Hamlet:OnCreate()
    -- The layers below would hide the scene.
    for _, name in ipairs { "Screen", "Window" } do
        local layer = Layers.Get(name).view
        layer.Visible = false
        self:AtClose(function() layer.Visible = true end)
    end

    ResFunc.ReadPrefabSyncForLua(self.view, "Prefab/Workshop/WidgetStage", nil, function(stage)
        self:AtClose(function() stage:Destroy() end)
        for level, building in ipairs(BUILDINGS) do self:AddSign(stage, building, #BUILDINGS + 1 - level) end
    end)
end

function Hamlet:AddSign(stage, building, level)
    local sign = Layers.Create("Widgets", "Sign")
    sign.Name, sign.Title = building.name .. "Sign", building.name
    UiPanel.Of(stage:Find("Signs")).Container:AddChild(sign)

    local site = stage:Find(building.name)
    sign.Node.Position = site.Position + site.Up * building.height
    sign.Node.Rotation = site.Rotation
    sign.Node.LocalScale = Vector3(SIGN_SCALE, SIGN_SCALE, SIGN_SCALE)

    local bar, raise = sign:Child("Level"), sign:Child("BtnRaise")
    bar.Value = level
    raise.Clicked:Add(function()
        bar.Value = bar.Value + 1
        raise.Enabled = bar.Value < bar.Max
    end)
end

Hamlet.OnBack = Panel.Close

return Hamlet
