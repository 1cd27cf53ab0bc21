-- The scripts' own tweens and effects: on things in the yard, and inside a list.
local TweensPage = {}

local SPARKLE, BURST, HIT = "1001", "1002", "1003"
local SPOILS = { "gem", "coin", "sword", "shield", "scroll", "star", "map", "hammer" }

local function showEffect(id, node, height, scale, done)
    GameLuaCaller.AddEffById(id, node, Vector3(0, height, 0), scale, true, 0, done, nil, nil, "6")
end

local function walkPath(panel)
    local sheep = panel:Node("Tweens/Sheep")
    if Tween.IsTweening(sheep) then return end
    local home = sheep.Position
    local path = { home + Vector3(-1.8, 0.8, 0), home + Vector3(-2.2, -0.6, 0), home + Vector3(1.2, -0.6, 0), home }
    TweenUtils.DOPath(sheep, path, 3)
end

local function moveCart(panel)
    local cart = panel:Node("Tweens/Cart")
    if Tween.IsTweening(cart) then return end
    local home = cart.LocalPosition
    local errand = TweenUtils.CreateSequence()
    errand:SetTarget(cart)
    errand:Append(TweenUtils.DOLocalMove(cart, home + Vector3(-2.4, 0, 0), 1)):AppendInterval(0.2)
    errand:Append(TweenUtils.DOLocalMove(cart, home, 1))
end

local function shake(panel)
    local dummy, window = panel:Node("Tweens/Dummy"), panel:Child("Spoils")
    if Tween.IsTweening(dummy) or Tween.IsTweening(window) then return end
    showEffect(HIT, dummy, 0.8, 1.5)
    TweenUtils.ShakePosition(dummy, 0.5, 0.2)
    TweenUtils.Shake(window, Vector3(window.X, window.Y, 0), 8, 0.5)
end

local function tint(panel)
    local crystals = panel:Node("Tweens/Crystals")
    local grown = crystals.LocalScale.x > 1
    local size = grown and 1 or 1.4
    TweenUtils.KillLightTweens(crystals)
    TweenUtils.TweenColor(crystals, 0.5, grown and Color.White or Color.Parse("#c070ff"))
    TweenUtils.TweenTransformScale(crystals, 0.5, Vector3(size, size, size))
end

local function openChest(panel)
    local chest, camera = panel:Node("Tweens/Chest"), panel:Node("Camera"):ComponentNamed("Camera")
    if chest:Find("Open").Active then return end
    local function setOpen(open) chest:Find("Open").Active, chest:Find("Shut").Active = open, not open end
    setOpen(true)
    showEffect(BURST, chest, 0.6, 1.3, function() setOpen(false) end)
    TweenUtils.DoCameraSize(camera, camera.OrthographicSize - 0.5, 0.45):SetLoops(2, true)
end

local function fillList(list)
    list.ItemRenderer = function(index, row)
        local spoil = SPOILS[index + 1]
        row.Title, row.Icon = spoil:gsub("^%l", string.upper), "ui://Common/icon_" .. spoil
        row:Child("detail").Text = "x" .. (index * 7 % 9 + 1)
        GameLuaCaller.AddUIEffById(SPARKLE, row:Child("Spot"), Vector3(0, 0, 0), 70, false, 0, nil, nil, nil, "Default", true)
    end
    list.ItemCount = #SPOILS
end

function TweensPage.Attach(panel)
    local actions = { BtnPath = walkPath, BtnMove = moveCart, BtnShake = shake, BtnTint = tint, BtnChest = openChest }
    for button, action in pairs(actions) do panel:OnClick(button, action) end
    fillList(panel:Child("Spoils.List"))
end

return TweensPage
