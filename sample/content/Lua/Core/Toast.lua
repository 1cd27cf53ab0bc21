-- Short messages at the top of the screen that fade by themselves. Few are kept, so that they never reach its middle.
local Animate = require "Core.Animate"
local Lang = require "Core.Lang"
local Layers = require "Core.Layers"

local Toast = {}

local SECONDS = 2.6
local FADE_SHARE = 0.1
local MOST = 2

local column
local namedIcons = {}

-- Gives a picture to an icon that native code asks for by name.
function Toast.NameIcon(name, url)
    namedIcons[name] = url
end

-- `text` is a text key or plain text; `icon` is a picture's URL.
function Toast.Show(text, icon)
    if not column or column.IsDisposed then
        column = Layers.Create("System", "Toasts")
        Layers.Get("Toast").view:AddChild(column)
    end
    local title = Lang.Get(text)
    for index = column.ChildCount - 1, 0, -1 do
        if column:ChildAt(index).Title == title then column:ChildAt(index):Dispose() end
    end
    if column.ChildCount >= MOST then column:ChildAt(0):Dispose() end

    local toast = Layers.Create("System", "Toast")
    toast.Title = title
    toast:Child("icon").Visible = icon ~= nil and icon ~= ""
    toast.Icon = namedIcons[icon] or icon or ""
    column:AddChild(toast)
    Animate.Run(toast, SECONDS, Ease.Linear, function(progress)
        toast.Alpha = math.min(progress / FADE_SHARE, (1 - progress) / FADE_SHARE, 1)
    end, function() toast:Dispose() end)
end

-- Takes away the toasts at once: a new screen has come, and they spoke of the one before.
function Toast.Clear()
    if not column or column.IsDisposed then return end
    for index = column.ChildCount - 1, 0, -1 do column:ChildAt(index):Dispose() end
end

return Toast
