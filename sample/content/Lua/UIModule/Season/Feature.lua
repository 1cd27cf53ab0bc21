-- The title screen's news, which a hot update changes, and the Workshop page that brings such an update about.
local Panels = require "Core.Panels"

-- An entry that has the sample's content server offer a version, then restarts the game as an update prompt does.
local function offer(title, about, request)
    local function run(say)
        local address = GameLuaCaller.GetServerInfoUrl():gsub("[^/]*$", "offer/" .. request, 1)
        ComLuaCaller.WWWPost(address, "now", "", function(problem)
            if problem ~= "" then return say("The content server did not agree: " .. problem) end
            GameLuaCaller.RestartGame("res")
        end)
    end
    return { title = title, about = about, run = run }
end

local function closeNews(stage)
    if stage ~= GameStageType.Start then Panels.Close("Season") end
end

return {
    panels = { "Season" },
    start = function() Panels.Open("Season") end,
    stages = { Any = { begin = closeNews } },
    workshop = {
        Updates = {
            offer("Publish the harvest",
                "The game restarts and downloads a new picture and script for the title screen.", "newest"),
            offer("Publish it damaged", "Each file first arrives with a wrong byte, and is repaired.", "newest?fault=Damage"),
            offer("Publish it on a bad line", "Each download stalls half way, and is resumed.", "newest?fault=Stall"),
            offer("Back to spring", "The server returns to the version that the app shipped with.", "oldest"),
        },
    },
}
