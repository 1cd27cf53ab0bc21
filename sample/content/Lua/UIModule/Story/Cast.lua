-- Who the player and the adviser are in the story.
local Player = require "Core.Player"

local Cast = {
    -- The ids are rows of "unitBase". The portrait is for talks, the face (of Image/Portrait) for the city's screen, the
    -- title for the battles, where the heir leads the player's armies, the siege's role for its gate and the city's rider
    -- for the drill ground.
    heirs = {
        { id = 6001, portrait = "lord", face = "lord", name = "Edmund", epithet = "the Steadfast", title = "Lord Edmund",
          siege = 5013, rider = 4014, about = "Has never abandoned a wall, a friend or a dinner." },
        { id = 6002, portrait = "lady", face = "lady", name = "Maren", epithet = "the Wise", title = "Lady Maren",
          siege = 5015, rider = 4015, about = "Has read every book on sieges, and corrected two." },
        { id = 6003, portrait = "outrider", face = "outrider", name = "Corin", epithet = "the Bold", title = "Lord Corin",
          siege = 5016, rider = 4016, about = "Knows each ford in the March, mostly by falling in." },
    },
    adviser = { portrait = "steward", name = "Steward Osric" },
}

local function preferenceKey()
    return "heir_" .. (Player.info and Player.info.playerId or 0)
end

-- The heir whom the player has chosen, or nil.
function Cast.Chosen()
    return Cast.heirs[Preferences.GetInt(preferenceKey())]
end

function Cast.Lord()
    return Cast.Chosen() or Cast.heirs[1]
end

function Cast.Choose(number)
    Preferences.SetInt(preferenceKey(), number)
    Preferences.Save()
end

function Cast.ShowPortrait(loader, person)
    loader.isTransparent = true
    loader.Url = "Prefab/Story/Hero/Texture/" .. person.portrait
end

return Cast
