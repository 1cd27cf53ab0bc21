-- The controls and captions over the yard.
local Animate = require "Core.Animate"
local Layers = require "Core.Layers"
local Panel = require "Core.Panel"
local TweensPage = require "UIModule.Animation.TweensPage"

local Animation = Panel.Define { package = "Animation", item = "Animation", modal = false, fill = true }

-- The yard's camera shows 100 UI units for each unit of the scene on a screen of 16:9 or wider.
local UI_PER_UNIT = 100
-- How far below its exhibit a caption hangs, in units of the yard.
local CAPTION_DROP = { Roles = 0.76, Effects = 0.38, Behaviours = 0.44 }
local NUMBER_RISE = 0.4
-- On a narrow screen these shrink: the tabs, with the room that the clock's row takes on each side, and the role tools.
local TABS_WIDTH = 556 + 2 * 320
local ROLE_TOOLS_WIDTH = 1244

-- By button: an operation of the show, and its argument.
local COMMANDS = {
    BtnIdle = { "Act", "idle" }, BtnRun = { "Act", "run" }, BtnStrike = { "Act", "atk" }, BtnWin = { "Act", "win" },
    BtnDie = { "Act", "die" }, BtnTurn = { "Turn" }, BtnHurt = { "Hurt" },
    BtnWard = { "Cast", 1055 }, BtnOmen = { "Cast", 1051 }, BtnDizzy = { "Toggle", 1026 }, BtnPetals = { "CastOnCamera", 1052 },
    BtnPause = { "SetSpeed", 0 }, BtnPlay = { "SetSpeed", 1 }, BtnFast = { "SetSpeed", 2 },
}

function Animation:OnCreate()
    local screens = Layers.Get("Screen").view
    screens.Visible = false
    self:AtClose(function() screens.Visible = true end)

    self.show = Scenes.Find("AnimationShow")
    self.show:Send("Open")
    self:AtClose(function() self.show:Send("Close") end)

    for button, command in pairs(COMMANDS) do
        self:OnClick(button, function() self.show:Send(command[1], command[2]) end)
    end
    for _, page in ipairs { "Roles", "Effects", "Behaviours", "Tweens" } do
        self:OnClick("Tab" .. page, function() self:ShowPage(page) end)
    end
    self:OnClick("BtnReplay", function() self:ShowPage("Behaviours") end)
    self:FitWidth("Tabs", TABS_WIDTH)
    self:FitWidth("RoleTools", ROLE_TOOLS_WIDTH)
    TweensPage.Attach(self)
    self:ShowPage("Roles")
    self:Fit(self.PlaceCaptions)
end

-- A node of the yard, by its path.
function Animation:Node(path)
    return self.show:Find("Stage/" .. path)
end

-- A label centred below a point of the world, as the yard's camera shows it.
function Animation:AddLabel(item, title, point, drop)
    local label = Layers.Create("Animation", item)
    label.Title, label.Pivot = title, Vector2(0.5, 0)
    self:Child("Captions"):AddChild(label)
    self:PlaceLabel(label, point, drop)
    return label
end

-- On a narrow screen the yard lies smaller between bars, and its labels shrink with it.
function Animation:PlaceLabel(label, point, drop)
    local captions = self:Child("Captions")
    local function place(at)
        local seen = Camera.Main:WorldToScreen(at)
        return captions:GlobalToLocal(Vector2(seen.x, Screen.Height - seen.y))
    end
    local top = place(point - Vector3(0, drop, 0))
    local scale = math.min((place(point + Vector3(1, 0, 0)) - place(point)).x / UI_PER_UNIT, 1)
    label:SetScale(scale, scale)
    label.X, label.Y = top.x - label.Width / 2, top.y
end

function Animation:ShowPage(page)
    self.show:Send("ShowPage", page)
    local captions = self:Child("Captions")
    while captions.ChildCount > 0 do captions:ChildAt(0):Dispose() end
    self.captions = {}
    if not CAPTION_DROP[page] then return end
    for _, exhibit in pairs(self:Node(page).Children) do
        local label = self:AddLabel("Caption", exhibit.Name, exhibit.Position, CAPTION_DROP[page])
        table.insert(self.captions, { label = label, exhibit = exhibit, drop = CAPTION_DROP[page] })
    end
end

-- After a resize the captions go under their exhibits again. A rising number is gone before it would matter.
function Animation:PlaceCaptions()
    for _, caption in ipairs(self.captions) do
        self:PlaceLabel(caption.label, caption.exhibit.Position, caption.drop)
    end
end

function Animation:ShowSecond(count)
    self:Child("Clock").Title = tostring(count)
end

function Animation:ShowDamage(_, amount, position)
    local label = self:AddLabel("Number", "-" .. amount, self.show:Find("Stage"):ToWorldPoint(position), -NUMBER_RISE)
    local from = label.Y
    Animate.Run(label, 0.9, Ease.OutQuad, function(share)
        label.Y, label.Alpha = from - share * 60, math.min(1, 4 - share * 4)
    end, function() label:Dispose() end)
end

Animation.OnBack = Panel.Close

return Animation
