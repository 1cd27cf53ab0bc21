-- One line a feature: "City" loads UIModule/City/Feature.lua.
return {
    "System",
    "Login",
    "Season",
    "Connection",
    "City",
    "Showcase",
    "Workshop",
    "Sokoban",
    "Shell",
    "Widgets",
    "Battles",
    "Siege",
    "World",
    "Animation",
}
