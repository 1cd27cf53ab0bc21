-- One line a feature: "City" loads UIModule/City/Feature.lua.
return {
    "System",
    "Login",
    "Connection",
    "Workshop",
    "Shell",
}
