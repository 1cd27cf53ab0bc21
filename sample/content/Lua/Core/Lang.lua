-- Texts by key: numbered ones from the language map in the bundles, named ones from the features.
local Registry = require "Core.Registry"

local Lang = {
    -- In the order of their keys in the preference "gameLanguage".
    Languages = {
        { code = "en", name = "English" },
        { code = "zh-TW", name = "繁體中文" },
        { code = "zh-CN", name = "简体中文" },
        { code = "RU", name = "Русский" },
        { code = "ID", name = "Indonesia" },
        { code = "TH", name = "ไทย" },
        { code = "TR", name = "Türkçe" },
        { code = "VN", name = "Tiếng Việt" },
    },
}

local texts = {}
local languageMap = {}
local currentKey = 1

function Lang.Register(entries)
    Registry.AddAll(texts, "text", entries)
end

function Lang.Init()
    currentKey = InitLang.Instance:GetCurLangIndex()
    ComLuaCaller.SetStringsSource(Lang.Current().code)
end

function Lang.Current()
    return Lang.Languages[currentKey], currentKey
end

-- Stores the choice and restarts the game in that language.
function Lang.Choose(key)
    Preferences.SetText("gameLanguage", tostring(key))
    Preferences.Save()
    GameLuaCaller.RestartGame("lang")
end

-- The text of a key, with {0}, {1}... replaced by the arguments. An unknown key stands for itself, so plain text passes too.
function Lang.Get(key, ...)
    local text = texts[key] or languageMap[tonumber(key)] or tostring(key)
    if type(text) == "table" then text = text[Lang.Current().code] or text.en end
    local arguments = { ... }
    return (text:gsub("{(%d+)}", function(number)
        local argument = arguments[tonumber(number) + 1]
        return argument ~= nil and tostring(argument)
    end))
end

function SetLanguage(map)
    languageMap = map
end

function GetLan(key, nativeArguments)
    local arguments = {}
    for index, argument in pairs(nativeArguments or {}) do arguments[index + 1] = argument end
    return Lang.Get(key, table.unpack(arguments))
end

return Lang
