-- A gallery of the UI toolkit's widgets.
local Panels = require "Core.Panels"

return {
    panels = { "Widgets", "Hamlet" },

    workshop = {
        Interface = {
            {
                title = "Widget gallery",
                about = "Buttons, bars, inputs, lists, text in five scripts, and panels in the world.",
                close = true,
                run = function() Panels.Open("Widgets") end,
            },
        },
    },
}
