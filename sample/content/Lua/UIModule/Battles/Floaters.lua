-- Texts that rise and fade. A few views are used in turn, so that a busy battle makes no new ones.
local Layers = require "Core.Layers"

local Floaters = {}
Floaters.__index = Floaters

function Floaters.New(parent, item, count)
    return setmetatable({ parent = parent, item = item, count = count, views = {}, turn = 0 }, Floaters)
end

function Floaters:Show(text, x, y, colour)
    self.turn = self.turn % self.count + 1
    local floater = self.views[self.turn]
    if not floater then
        local view = Layers.Create("Battles", self.item)
        self.parent:AddChild(view)
        floater = { view = view, label = view:Child("title"), rise = view:Transition("Rise") }
        self.views[self.turn] = floater
    end
    floater.label.Text = text
    if colour then floater.label.Color = colour end
    floater.view:SetPosition(x, y)
    floater.rise:Play()
end

return Floaters
