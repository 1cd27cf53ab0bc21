-- The heroes of the showcase, in page order. The client reads protoId, heroModel and scenceModel.
-- A hero's name is the text that the battles and the story know the hero by, under the key of the model.
local function hero(protoId, model, page, calling, stars, stats, story)
    return {
        protoId = protoId, heroModel = "hero_" .. model, scenceModel = "page_" .. page,
        name = "hero_" .. model, calling = calling, stars = stars, stats = stats, story = story,
    }
end

return {
    hero(4101, "knight", "court", "Shield of the Marches", 5, { 72, 95, 40 },
        "He held the river gate for three days with a broken lance, and still apologises for the mess."),
    hero(4102, "ranger", "glade", "Warden of the Misty Wood", 4, { 84, 48, 92 },
        "She knows every path through the wood, including several that the wood would rather keep to itself."),
    hero(4103, "mage", "spire", "Keeper of the Spire", 5, { 98, 30, 60 },
        "Forty years of study have taught him how to call the lightning. He is still working on how to aim it."),
    hero(4104, "barbarian", "camp", "Chief of the Red Tents", 4, { 92, 70, 52 },
        "Came to plunder the town, stayed for the ale, and now takes it personally when anybody else tries."),
    hero(4105, "cleric", "cloister", "Light of the Cloister", 3, { 45, 66, 70 },
        "She mends what the others break, and keeps a list."),
}
