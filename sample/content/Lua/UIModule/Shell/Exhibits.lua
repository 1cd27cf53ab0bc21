-- The templates of Prefab/Workshop that are on show, at most one copy of each.
local Exhibits = {}

local shown = {}

function Exhibits.Show(name)
    local path = "Prefab/Workshop/" .. name
    Exhibits.Remove(name)
    ResFunc.ReadPrefabSyncForLua(nil, path, nil, function(copy)
        shown[name] = copy or error("there is no template " .. path)
        ResFunc.AddLifeRef(copy, path)
    end)
    return shown[name]
end

function Exhibits.Remove(name)
    if shown[name] then shown[name]:Destroy() end
    shown[name] = nil
end

-- Answers whether it is on show afterwards.
function Exhibits.Toggle(name)
    if shown[name] then Exhibits.Remove(name) else Exhibits.Show(name) end
    return shown[name] ~= nil
end

function Exhibits.RemoveAll()
    for name in pairs(shown) do Exhibits.Remove(name) end
end

return Exhibits
