-- One line a feature: "City" loads UIModule/City/Feature.lua.
return {
    "System",
    "Login",
    "Season",
    "Connection",
    "Workshop",
    "Shell",
    "Widgets",
}
