-- Opens and closes panels by name, for scripts and native code alike. A name has one panel at a time.
local Animate = require "Core.Animate"
local Guard = require "Core.Guard"
local Layers = require "Core.Layers"
local Registry = require "Core.Registry"
local Toast = require "Core.Toast"

local Panels = {}

local OPEN_SECONDS = 0.2
local CLOSE_SECONDS = 0.12
local SMALLEST_SCALE = 0.9
local SIDE_MARGINS = 32
local SCREENS = "Screen" -- the layer of whole screens: a toast of one does not stay over the next laid over it

local modules = {}
local stack = {} -- the open panels, from the bottom up

function Panels.Register(names, folder)
    for _, name in ipairs(names) do
        Registry.Add(modules, "panel", name, ("%s.%sPanel"):format(folder, (name:gsub("Panel$", ""))))
    end
end

function Panels.Init()
    Layers.Init()
end

-- The open panel of that name, or nil.
function Panels.Find(name)
    for position, panel in ipairs(stack) do
        if panel.name == name then return panel, position end
    end
end

-- The scale at which something `width` wide fits the screen's width, margins left; at most 1.
function Panels.FitScale(width)
    return math.min((UiRoot.Current.Width - SIDE_MARGINS) / width, 1)
end

-- Shows a modal panel as `shown` (0 to 1) of the way open. One that is too wide for the screen shrinks to fit.
local function pose(panel, shown)
    panel.shown = shown
    local fit = panel.fill and 1 or Panels.FitScale(panel.view.Width)
    local scale = fit * (SMALLEST_SCALE + (1 - SMALLEST_SCALE) * shown)
    panel.view:SetScale(scale, scale)
    panel.holder.Alpha = math.min(shown, 1)
end

-- Lays the view over a dimmer that keeps touches from what lies below.
local function makeModal(panel)
    panel.holder = Layers.Create("System", "Modal")
    panel.holder:AddChild(panel.view)
    panel.holder:Child("Dimmer").Clicked:Add(function()
        if panel.dismiss ~= false then panel:Close() end
    end)
    panel.view.Opaque = true
    panel.view.Pivot = Vector2(0.5, 0.5)
    Animate.Run(panel.holder, OPEN_SECONDS, Ease.OutBack, function(progress) pose(panel, progress) end)
    if not panel.fill then panel:Fit(function() pose(panel, panel.shown) end) end
end

-- Whether a whole screen is open in the layer of that depth; one opened now lies over it.
local function isScreenOpen(depth)
    for _, panel in ipairs(stack) do
        if panel.depth == depth and not panel.closed then return true end
    end
    return false
end

local function build(name)
    local class = require(modules[name] or error(("no feature declares the panel '%s'"):format(name), 3))
    local layer = Layers.Get(class.layer or "Window")
    if layer.name == SCREENS and isScreenOpen(layer.depth) then Toast.Clear() end
    local panel = setmetatable({ name = name, depth = layer.depth, cleanUps = {} }, class)
    if panel.modal == nil then panel.modal = layer.modal end
    if panel.fill == nil then panel.fill = layer.fill end

    panel.view = Layers.Create(class.package, class.item)
    panel.view.Name = name
    panel.holder = panel.view
    if panel.modal then makeModal(panel) end
    layer.view:AddChild(panel.holder)
    if panel.modal then panel.holder:FillScreen() end
    if panel.fill then panel.view:FillScreen() elseif panel.modal then panel.view:Center() end

    local position = #stack + 1
    while position > 1 and stack[position - 1].depth > panel.depth do position = position - 1 end
    table.insert(stack, position, panel)
    return panel
end

local function create(panel)
    local closeButton = panel.view:Child("BtnClose")
    if closeButton then closeButton.Clicked:Add(function() panel:Close() end) end
    if panel.music then PlayTopPanelBgm() end
    panel:OnCreate()
end

function Panels.Open(name, data)
    local panel = Panels.Find(name)
    local isNew = not panel
    panel = panel or build(name)
    local succeeded, problem = xpcall(function()
        if isNew then create(panel) end
        if not panel.closed then panel:OnOpen(data) end
    end, debug.traceback)
    if not succeeded then
        -- A half-built modal panel would lock the screen.
        Panels.CloseNow(name)
        error(problem, 0)
    end
    return panel
end

-- Closing a panel that is not open does nothing. `animated` false makes it go at once.
function Panels.Close(name, animated)
    local panel, position = Panels.Find(name)
    if not panel then return end
    table.remove(stack, position)
    panel.closed = true
    Guard(panel.OnClose, panel)
    for _, cleanUp in ipairs(panel.cleanUps) do Guard(cleanUp) end

    local holder = panel.holder
    if panel.modal and animated ~= false then
        -- Nameless and deaf while it fades, so that nothing takes it for an open panel.
        panel.view.Name = ""
        holder.Touchable = false
        Animate.Run(holder, CLOSE_SECONDS, Ease.InQuad, function(progress) pose(panel, 1 - progress) end,
            function() holder:Dispose() end)
    else
        holder:Dispose()
    end
    if panel.music and animated ~= false then GameLuaCaller.PlayCurStageBgMusic() end
end

function Panels.CloseNow(name)
    Panels.Close(name, false)
end

local function closeWhere(matches)
    for _, panel in ipairs({ table.unpack(stack) }) do
        if matches(panel) then Panels.CloseNow(panel.name) end
    end
end

function Panels.CloseLayer(layerName)
    local depth = Layers.Get(layerName).depth
    closeWhere(function(panel) return panel.depth == depth end)
end

-- Gives the back key to the topmost panel that has an OnBack or is modal, and answers whether there was one.
function Panels.Back()
    for position = #stack, 1, -1 do
        local panel = stack[position]
        if panel.OnBack then
            panel:OnBack()
            return true
        elseif panel.modal then
            if panel.dismiss ~= false then panel:Close() end
            return true
        end
    end
    return false
end

function Panels.Reset()
    closeWhere(function() return true end)
    Layers.Reset()
end

function OnShowUI(name, data)
    Panels.Open(name, data)
end

OnRemoveUI = Panels.Close

-- Called after the stage's music has been chosen: an open panel with music of its own wins.
function PlayTopPanelBgm()
    for position = #stack, 1, -1 do
        if stack[position].music then return GameLuaCaller.PlaySound(stack[position].music) end
    end
end

return Panels
