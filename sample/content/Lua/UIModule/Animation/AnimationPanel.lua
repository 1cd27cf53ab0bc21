-- The controls and captions over the yard.
local Animate = require "Core.Animate"
local Layers = require "Core.Layers"
local Panel = require "Core.Panel"
local TweensPage = require "UIModule.Animation.TweensPage"

local Animation = Panel.Define { package = "Animation", item = "Animation", modal = false, fill = true }

-- The yard's camera shows 100 UI units for each unit of the scene.
local UI_PER_UNIT = 100
local CAPTION_DROP = { Roles = 76, Effects = 38, Behaviours = 44 }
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
end

-- A node of the yard, by its path.
function Animation:Node(path)
    return self.show:Find("Stage/" .. path)
end

function Animation:AddLabel(item, title, position, drop)
    local label = Layers.Create("Animation", item)
    label.Title = title
    label.X, label.Y = position.x * UI_PER_UNIT - label.Width / 2, drop - position.y * UI_PER_UNIT
    self:Child("Captions"):AddChild(label)
    return label
end

function Animation:ShowPage(page)
    self.show:Send("ShowPage", page)
    local captions = self:Child("Captions")
    while captions.ChildCount > 0 do captions:ChildAt(0):Dispose() end
    if not CAPTION_DROP[page] then return end
    for _, exhibit in pairs(self:Node(page).Children) do
        self:AddLabel("Caption", exhibit.Name, exhibit.LocalPosition, CAPTION_DROP[page])
    end
end

function Animation:ShowSecond(count)
    self:Child("Clock").Title = tostring(count)
end

function Animation:ShowDamage(_, amount, position)
    local label = self:AddLabel("Number", "-" .. amount, position, -40)
    local from = label.Y
    Animate.Run(label, 0.9, Ease.OutQuad, function(share)
        label.Y, label.Alpha = from - share * 60, math.min(1, 4 - share * 4)
    end, function() label:Dispose() end)
end

Animation.OnBack = Panel.Close

return Animation
