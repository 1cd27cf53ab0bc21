-- The looks of marches. A behaviour names a list of looks: a stranger's, one's own, an ally's and a foe's.
local settings = {
    marchArmy = "3000;3001;3002;3003",
    -- Empty on the way out, laden on the way home.
    marchWagon = "3010;3011;3012;3013;3020;3021;3022;3023",
    marchScout = "3030;3031;3032;3033",

    mapBehaviorGatherRes = "marchWagon",
    mapBehaviorTransport = "marchWagon",
    mapBehaviorDetect = "marchScout",
    mapBehaviorPrisonBack = "marchScout",

    -- Atlas pictures whose pivot is on the left, separated by '%'.
    alignLeftPicture = "mapLv_1%mapLv_2%mapLv_3%mapLv_4%mapLv_5%mapLv_6%mapLv_7%mapLv_8%mapLv_9",
}

for behaviour in ([[
    Mass AttackPlayer AttackPlayerMass BackCity Occupy Wonder Defend Reinforce Relic Stronghold WonderReinforcement
    ChangeMaster JoinRelicMass OccupyWorldWonder ReinforceWorldWonder ChangeOccupyWorldWonder
]]):gmatch("%a+") do
    settings["mapBehavior" .. behaviour] = "marchArmy"
end

return settings
