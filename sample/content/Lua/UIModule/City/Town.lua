-- What stands in the city, and what happens to it: selecting, gathering, upgrading and opening up the areas.
local Cast = require "UIModule.Story.Cast"
local Config = require "Core.Config"
local Events = require "Core.Events"
local Lang = require "Core.Lang"
local Purse = require "UIModule.City.Purse"
local Toast = require "Core.Toast"

local City = InnerCityLuaInterface

local Town = {
    CHANGED = "Town.Changed",
    -- Whether every building that was asked for stands.
    isBuilt = false,
    areas = {
        { name = "Misty Wood", price = 800 },
        { name = "Old Diggings", price = 1500 },
        { name = "Pilgrims' Hill", price = 2500 },
    },
    companies = { { soldierId = 101, armyType = 1 }, { soldierId = 102, armyType = 1 }, { soldierId = 201, armyType = 2 } },
}

local ICON_STATUS, ICON_RING = 1, 100000
local SOUND_COIN, SOUND_REWARD, SOUND_BUILD = 3006, 3007, 3008
local UPGRADE_SECONDS, RIPEN_SECONDS = 4, 45
local YIELD_PER_LEVEL, PRICE_PER_LEVEL = 120, 400
local ACTIONS_PER_ROLE, IDLE = 100, 1 -- a role's actions are numbered from role * 100 + 1, and the first is its idle
local CAMERA_DEPTH = -10

local isFounded, selected

-- By slot: the rows of the table, with `isRipe` and `isUpgrading` added as play goes on.
function Town.Buildings()
    return Config.Table("cityBuilding")
end

local function isOpen(building)
    return building.area == 0 or Town.areas[building.area].isOpen == true
end

local function setIcon(building, id, sprite, height, scale)
    City.SetIcon(id, sprite, building.slot, Vector3(0, height, 0), Vector3(0, 0, 0), Vector3(scale, scale, 1), "")
end

local function showStatus(building)
    local sprite = building.isUpgrading and "bubble_hammer" or building.isRipe and "bubble_" .. building.yields or ""
    setIcon(building, ICON_STATUS, sprite, building.height * 0.5, 0.75)
end

local function showWorking(building)
    local isWorking = isOpen(building) and not building.isUpgrading
    City.SetBuildingGrey(building.slot, building.model, not isWorking)
    City.ShowHideBuildAni(building.slot, isWorking or building.model == "windmill")
    showStatus(building)
end

local function ripen(building)
    building.isRipe = building.yields ~= nil and isOpen(building)
    showStatus(building)
end

local function callPersons()
    local open = {}
    for number, area in ipairs(Town.areas) do
        if area.isOpen then table.insert(open, number) end
    end
    City.InitPerson(Scenes.Find("VirtualScene/CityScene/City/Persons"), open)
end

-- Takes the levels and the settled areas that the server kept, before the city is first shown.
function Town.Restore(levels, openAreas)
    for slot, building in ipairs(Town.Buildings()) do
        if math.type(levels[slot]) == "integer" then building.level = levels[slot] end
    end
    for _, number in ipairs(openAreas) do
        if Town.areas[number] then Town.areas[number].isOpen = true end
    end
end

-- The client keeps the city between visits, so this does its work once.
function Town.Found()
    if isFounded then return end
    isFounded = true
    for slot, building in ipairs(Town.Buildings()) do
        City.SetModel(slot, building.model, not isOpen(building))
        ripen(building)
    end
    for number in ipairs(Town.areas) do City.UnlockArea(number, false) end
    callPersons()
    City.SetWallHero("Prefab/City/Figure/knight")
    GameLuaCaller.ShowSoldierV2(Town.companies)
    local heir = Cast.Lord()
    GameLuaCaller.ShowDrillGroundLord("Prefab/City/Figure/" .. heir.portrait, heir.rider * ACTIONS_PER_ROLE + IDLE)
end

-- Without a building, clears the selection.
function Town.Select(building)
    if selected then
        City.SelectedOrClearBuild(selected.slot, false)
        setIcon(selected, ICON_RING, "", 0, 1)
    end
    selected = building
    if building then
        City.SelectedOrClearBuild(building.slot, true)
        setIcon(building, ICON_RING, "selected", 0, building.model == "hall" and 1.75 or 0.95)
    end
end

function Town.LookAt(place, done)
    City.ChangeMainCameraPosition(Vector3(place.x, place.y, CAMERA_DEPTH), done)
end

-- Answers whether there was anything to gather.
function Town.Gather(building)
    if not building.isRipe or building.isUpgrading then return false end
    local amount = building.level * YIELD_PER_LEVEL
    building.isRipe = false
    showStatus(building)
    Purse.Add(building.yields, amount)
    GameLuaCaller.PlaySound(SOUND_COIN)
    Toast.Show(Lang.Get("city_gathered", amount, building.name), "ui://Common/icon_" .. building.yields)
    GameLuaCaller.AddLuaTimer(RIPEN_SECONDS, 1, ripen, building)
    return true
end

function Town.UpgradePrice(building)
    return building.level * PRICE_PER_LEVEL
end

local function finishUpgrade(building)
    building.level, building.isUpgrading = building.level + 1, false
    showWorking(building)
    if GameLuaCaller.GetStageType() == GameStageType.City then
        GameLuaCaller.PlaySound(SOUND_REWARD)
        Toast.Show(Lang.Get("city_upgraded", building.name, building.level), "ui://Common/icon_upgrade")
    end
    Events.Raise(Town.CHANGED)
end

function Town.Upgrade(building)
    if building.isUpgrading then return end
    if not Purse.Pay("wood", Town.UpgradePrice(building)) then return Toast.Show("city_too_poor", "ui://Common/icon_wood") end
    building.isUpgrading = true
    showWorking(building)
    GameLuaCaller.PlaySound(SOUND_BUILD)
    GameLuaCaller.AddLuaTimer(UPGRADE_SECONDS, 1, finishUpgrade, building)
    Events.Raise(Town.CHANGED)
end

function Town.OpenArea(number)
    local area = Town.areas[number]
    if not Purse.Pay("coin", area.price) then return Toast.Show("city_too_poor", "ui://Common/icon_coin") end
    area.isOpen = true
    City.UnlockArea(number, true)
    for _, building in ipairs(Town.Buildings()) do
        if building.area == number then
            ripen(building)
            showWorking(building)
        end
    end
    callPersons()
    Events.Raise(Town.CHANGED)
    GameLuaCaller.PlaySound(SOUND_REWARD)
    Town.LookAt(Scenes.Find("UnlockArea"):Find("Area" .. number).Position, function()
        Toast.Show(Lang.Get("city_area_opened", area.name), "ui://Common/icon_flag")
    end)
end

return Town
