-- UI animation from a script, on the tweens that a reset kills.
local Animate = {}

-- Calls `step` with the eased progress, from 0 (at once) to 1, and then `done`. It ends early if `target` is disposed.
function Animate.Run(target, seconds, ease, step, done)
    Tween.KillAll(target, false, TweenGroup.Ui)
    step(0)
    local tween
    tween = Tween.Between(target, 0, 1, seconds, function(progress)
        if target.IsDisposed then tween:Kill() else step(progress) end
    end)
    return tween:SetEase(ease):SetGroup(TweenGroup.Ui):OnComplete(done)
end

return Animate
