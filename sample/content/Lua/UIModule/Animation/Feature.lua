-- The Workshop's yard for roles, effects and tweens. What scripts cannot reach is run by the host's object "AnimationShow".
local Panels = require "Core.Panels"

local function forward(method)
    return function(...)
        local panel = Panels.Find("Animation")
        if panel then panel[method](panel, ...) end
    end
end

return {
    panels = { "Animation" },
    globals = {
        AnimationShow_OnSecond = forward("ShowSecond"),
        CsBattleCallGame_TestHudHp = forward("ShowDamage"),
    },
    -- The side view's units, and the heroEff rows that mark a buff and a debuff.
    settings = { mapLength = 100, heroSpeedPara = 1, BufFxId = 1027, DeBuffFxId = 1028 },
    effects = {
        [1001] = { path = "Effect/Common/Sparkle", times = 2 },
        [1002] = { path = "Effect/Common/Burst", times = 1.1 },
        [1003] = { path = "Effect/Common/Hit", times = 0.5 },
    },
    workshop = {
        Animation = {
            {
                title = "Roles and effects",
                about = "Every player, effect, behaviour and tween.",
                close = true,
                run = function() Panels.Open("Animation") end,
            },
        },
    },
}
