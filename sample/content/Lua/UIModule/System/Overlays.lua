-- The objects that lie over the screens for the whole run: the black curtain, the transition and the loading indicator.
local Animate = require "Core.Animate"
local Layers = require "Core.Layers"

local Overlays = {}

local LIFT_SECONDS = 0.45

local curtain, videoBackdrop, lifting

local function addTo(layerName, item)
    local view = Layers.Create("System", item)
    Layers.Get(layerName).view:AddChild(view)
    view:FillScreen()
    return view
end

-- A reset disposes all of these, so native code is handed new ones at every initialisation.
function Overlays.Init()
    curtain = addTo("Cover", "Black")
    curtain.Visible = false
    videoBackdrop = addTo("Cover", "Black")
    videoBackdrop.Visible = false

    GameLuaCaller.InitSwitchSceneEff(addTo("Busy", "Transition"), addTo("Busy", "Blocker"))

    local mask = addTo("Busy", "Blocker")
    local group = addTo("Busy", "Loading")
    GameLuaCaller.InitUILoadingIcon(group, group:Child("Spinner"), group:Child("Plate"), mask)
    GameLuaCaller.ShowUILoading(false)
end

function Overlays.LiftCurtain()
    if lifting or curtain.IsDisposed or not curtain.Visible then return end
    curtain.Touchable = false
    lifting = Animate.Run(curtain, LIFT_SECONDS, Ease.InQuad, function(progress) curtain.Alpha = 1 - progress end, function()
        curtain.Visible = false
        lifting = nil
    end)
end

-- With `hold` the curtain stays down; without, it is drawn and lifts by itself.
function Overlays.ShowCurtain(isShown, hold)
    if isShown then
        if lifting then lifting:Kill() end
        lifting = nil
        curtain.Visible, curtain.Touchable, curtain.Alpha = true, true, 1
    end
    if not (isShown and hold) then Overlays.LiftCurtain() end
end

function Overlays.ShowVideoBackdrop(isShown)
    if videoBackdrop then videoBackdrop.Visible = isShown end
end

return Overlays
