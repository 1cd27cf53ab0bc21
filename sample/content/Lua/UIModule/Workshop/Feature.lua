-- The Workshop menu, and its page for what only scripts use.
return {
    panels = { "Workshop" },
    workshop = { Scripting = (require "UIModule.Workshop.ScriptingPage") },
    texts = {
        workshop_hint = "Pick an entry. What it has to say appears here.",
        workshop_needs_login = "Log in first.",
        workshop_needs_stage = "Go to the stage {0} first.",
    },
}
