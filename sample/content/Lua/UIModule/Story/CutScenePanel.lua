-- Plays the cut scene whose template is named, and keeps touches from the stage below meanwhile.
local Layers = require "Core.Layers"
local Panel = require "Core.Panel"

local CutScene = Panel.Define { package = "Story", item = "CutScene", layer = "Story" }

function CutScene:OnOpen(path)
    Layers.Get("Screen").view.Visible = false
    ResFunc.ReadPrefabSyncForLua(nil, path, nil, function(scene)
        ResFunc.AddLifeRef(scene, path)
        self:AtClose(function() scene:Destroy() end)
        scene:ComponentNamed("CutScene"):add_Finished(function() self:Close() end)
    end)
end

CutScene.OnBack = CutScene.Close

function CutScene:OnClose()
    Layers.Get("Screen").view.Visible = true
    ShowUIBlackScreen(true, false)
end

return CutScene
