-- The full-screen layers that panels lie in, and the UI packages that they are built from.
local Layers = {}

-- From the bottom up. The panels of a layer take its `modal` and `fill` unless they give their own.
local ORDER = {
    { name = "Screen", fill = true },  -- HUDs and whole screens
    { name = "Window", modal = true },
    { name = "Story", fill = true },
    { name = "Cover", fill = true },   -- curtains, transitions and loading screens
    { name = "Busy", fill = true },    -- the loading indicator
    { name = "Dialog", modal = true, overNative = true }, -- questions that must get through all of the above
    { name = "Toast", fill = true, overNative = true },
}

local byName = {}
local loadedPackages = {}

local function bundleOf(packageName)
    return "UI/" .. packageName
end

function Layers.Init()
    -- Always there, so that any script can show its icons by address.
    Layers.LoadPackage("Common")
    UiSettings.TooltipUrl = "ui://Common/Tooltip"

    local root = UiRoot.Current
    local nativePanels = root:Child("BaseLayer")
    for depth, options in ipairs(ORDER) do
        local view = UiComponent()
        view.Name = options.name .. "Layer"
        -- The native message box must not be hidden by a window, nor a question or a toast by the start panel.
        root:AddChildAt(view, nativePanels and not options.overNative and root:IndexOf(nativePanels) or root.ChildCount)
        view:FillScreen()
        byName[options.name] = { name = options.name, depth = depth, view = view, fill = options.fill, modal = options.modal }
    end
end

function Layers.Get(name)
    return byName[name] or error(("there is no layer '%s'"):format(name), 2)
end

-- Loads a package from UI/<name>; it then stays until the reset.
function Layers.LoadPackage(name)
    if loadedPackages[name] then return end
    loadedPackages[name] = true
    ResFunc.ReadUI(name, bundleOf(name), nil, true)
end

-- Builds a component of a package.
function Layers.Create(packageName, item)
    Layers.LoadPackage(packageName)
    return UiPackage.Create(packageName, item) or error(("the package %s has no item '%s'"):format(packageName, item), 2)
end

function Layers.Reset()
    for _, layer in pairs(byName) do layer.view:Dispose() end
    for name in pairs(loadedPackages) do ResFunc.UnloadUI(name, bundleOf(name)) end
    byName, loadedPackages = {}, {}
end

return Layers
