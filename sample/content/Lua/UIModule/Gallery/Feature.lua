-- What the client can do although no game calls for it. No script can reach those parts, so the host's objects run them.
local Panels = require "Core.Panels"

return {
    panels = { "Exhibits" },
    workshop = {
        Animation = {
            {
                title = "Gallery",
                about = "Paths, crowds, flipbooks and the side view.",
                close = true,
                run = function() Panels.Open("Exhibits") end,
            },
        },
        Battles = {
            {
                title = "Dragons",
                about = "A troop battle with a dragon on each side.",
                login = true,
                close = true,
                run = function() Scenes.Find("GalleryShow"):Send("LooseDragons") end,
            },
        },
    },
}
