-- The base of every panel. What a panel starts through these methods ends when it closes.
local Events = require "Core.Events"

local Panel = {}
Panel.__index = Panel

-- Makes a panel class out of its options; see docs/scripting.md.
function Panel.Define(class)
    return Panel:Extend(class)
end

-- Makes a panel class that inherits this one's options and methods.
function Panel:Extend(class)
    class = class or {}
    class.__index = class
    return setmetatable(class, self)
end

-- Called once, when `self.view` has been built.
function Panel:OnCreate() end

-- Called at every Open, also of a panel that is already showing.
function Panel:OnOpen(data) end

function Panel:OnClose() end

function Panel:Close()
    if not self.closed then require("Core.Panels").Close(self.name) end
end

-- A child by name, or by a path such as "Top.Title". A missing one is an error.
function Panel:Child(path)
    return self.view:Child(path) or error(("the panel %s has no child '%s'"):format(self.name, path), 2)
end

-- Shrinks a child that is `width` wide, about its middle, so that it fits a narrow screen, also after a resize.
function Panel:FitWidth(path, width)
    local child = self:Child(path)
    child.Pivot = Vector2(0.5, 0.5)
    self:Fit(function()
        local scale = require("Core.Panels").FitScale(width)
        child:SetScale(scale, scale)
    end)
end

-- Looks this often whether the screen has changed size.
local REFIT_SECONDS = 0.2

-- Refits once the size has held for a look: a window that is being dragged is refit once, and the cameras have followed.
local function watchSize(panel)
    local root = UiRoot.Current
    local fittedWidth, fittedHeight = root.Width, root.Height
    local seenWidth, seenHeight = fittedWidth, fittedHeight
    panel:Every(REFIT_SECONDS, function()
        local width, height = root.Width, root.Height
        if (width ~= fittedWidth or height ~= fittedHeight) and width == seenWidth and height == seenHeight then
            fittedWidth, fittedHeight = width, height
            for _, fit in ipairs(panel.fits) do fit(panel) end
        end
        seenWidth, seenHeight = width, height
    end)
end

-- In these, `method` is called with the panel first.
function Panel:OnClick(path, method)
    self:Child(path).Clicked:Add(function(context) method(self, context) end)
end

function Panel:Listen(event, method)
    local function listener(payload) method(self, payload) end
    Events.On(event, listener)
    self:AtClose(function() Events.Off(event, listener) end)
end

local function startTimer(panel, seconds, count, method)
    local index = GameLuaCaller.AddLuaTimer(seconds, count, method, panel)
    panel:AtClose(function() GameLuaCaller.StopLuaTimer(index) end)
    return index
end

function Panel:After(seconds, method)
    return startTimer(self, seconds, 1, method)
end

-- With 0 seconds, every frame.
function Panel:Every(seconds, method)
    return startTimer(self, seconds, -1, method)
end

-- Wraps a method as a callback, for an answer that may come after the panel has closed and is then dropped.
function Panel:Callback(method)
    return function(...)
        if not self.closed then return method(self, ...) end
    end
end

-- Calls `method` now, and again whenever the screen changes size while the panel shows.
function Panel:Fit(method)
    if not self.fits then
        self.fits = {}
        watchSize(self)
    end
    table.insert(self.fits, method)
    method(self)
end

function Panel:AtClose(cleanUp)
    table.insert(self.cleanUps, cleanUp)
end

return Panel
