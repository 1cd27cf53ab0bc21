-- The counters and the on-screen controls. The keyboard is read by the hero himself.
local Panel = require "Core.Panel"
local Trails = require "UIModule.Sokoban.Trails"

local Main = Panel.Define { package = "Sokoban", item = "Controls", layer = "Screen" }

local TICK = 0.1
local STICK_REACH = 50
local STICK_SLACK = 14

-- Up and to a side is a leap, so that one finger, or a mouse, can play. These bound it, as the sine of the stick's angle.
local LEAP_FROM, LEAP_TO = 0.5, 0.88

function Main:OnCreate()
    self:Child("Level").Title = Trails.current and Trails.current.name or ""
    self:OnClick("BtnRestart", Trails.Restart)
    self:OnClick("BtnLeave", Trails.Leave)
    self:Child("BtnJump").Pressed:Add(function() GameLuaCaller.SokobanJump() end)

    local stick = self:Child("Stick")
    local function tilt(context) self:Tilt(stick:GlobalToLocal(context.Position) - stick.Size / 2) end
    stick.Pressed:Add(tilt)
    stick.Dragged:Add(tilt)
    stick.Released:Add(function() self:Tilt(Vector2(0, 0)) end)

    self:Listen(Trails.COUNTED, self.Count)
    self:Listen(Trails.ENDED, function() self.running = false end)
    self:Every(TICK, self.Tick)
    self:After(TICK, self.CheckLevel)
end

-- A level reports its chests in the frame in which this panel opens, unless it could not be loaded.
function Main:CheckLevel()
    if self.running ~= nil then return end
    self:Child("Scenery").Url = "Image/Backdrop"
    self.view:Controller("CLevel").Page = 1
end

function Main:OnBack()
    Trails.Leave()
end

function Main:Count(chests)
    self:Child("Chests").Title = ("%d / %d"):format(chests.opened, chests.total)
    if chests.opened == 0 then self.running = true else self.view:Transition("Found"):Play() end
end

function Main:Tick()
    if not self.running then return end
    Trails.seconds = Trails.seconds + TICK
    local whole = Trails.seconds // 1
    if whole ~= self.shownSeconds then
        self.shownSeconds = whole
        self:Child("Time").Title = Trails.TimeText(whole)
    end
end

-- `pull` is from the stick's middle to the finger, with y downwards.
function Main:Tilt(pull)
    local length = math.sqrt(pull.x ^ 2 + pull.y ^ 2)
    self:Child("Stick.Knob").Offset = length > STICK_REACH and pull * (STICK_REACH / length) or pull

    local x, y = 0, 0
    if length > STICK_SLACK then x, y = pull.x / length, -pull.y / length end
    local leaps = y > LEAP_FROM and y < LEAP_TO
    GameLuaCaller.SokobanMovement(x, leaps and 0 or y)
    if leaps and not self.leaps then GameLuaCaller.SokobanJump() end
    self.leaps = leaps
end

return Main
