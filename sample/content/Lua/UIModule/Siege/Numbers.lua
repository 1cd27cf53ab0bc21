-- The numbers over dying monsters. The client places each, and hands it back when its time is up.
local Layers = require "Core.Layers"

local Numbers = {}
Numbers.__index = Numbers

function Numbers.New(parent)
    return setmetatable({ parent = parent, free = { Number = {}, Critical = {} } }, Numbers)
end

function Numbers:Take(amount, isCritical)
    local item = isCritical and "Critical" or "Number"
    local view = table.remove(self.free[item])
    if not view then
        view = Layers.Create("Siege", item)
        view.Name = item
        self.parent:AddChild(view)
    end
    view.Visible = true
    view:Child("title").Text = isCritical and amount .. "!" or tostring(amount)
    view:Transition("Rise"):Play()
    return view
end

function Numbers:Recover(view)
    view.Visible = false
    table.insert(self.free[view.Name], view)
end

return Numbers
