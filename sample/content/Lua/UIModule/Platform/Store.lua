-- What the platform SDK has told the scripts, and what they ask of it.
local json = require "rapidjson"
local Events = require "Core.Events"
local Lang = require "Core.Lang"
local Player = require "Core.Player"
local Purse = require "UIModule.City.Purse"
local Toast = require "Core.Toast"

local Store = { CHANGED = "Store.Changed", wares = {} }

local SUCCESS = 1
local ADVERT = "town_crier"
local ADVERT_REWARD = 250
local REWARD_SOUND = 3007

-- An SDK's text comes from outside: one that is no JSON object is logged and dropped.
local function read(text)
    local answer = json.decode(text or "")
    if type(answer) == "table" then return answer end
    Log.Error("An answer of the SDK is no JSON object.")
end

local function receive(good, amount)
    Purse.Add(good, amount)
    GameLuaCaller.PlaySound(REWARD_SOUND)
    Toast.Show(Lang.Get("shop_received", Purse.Format(amount)), "ui://Common/icon_" .. good)
end

function Store.IsOpen()
    return GameLuaCaller.IsSdk()
end

-- Has the sample's content server offer the SDK login ("sdk") or the title screen ("name"), and restarts the game.
function Store.LogInBy(way)
    ComLuaCaller.WWWPost(GameLuaCaller.GetServerInfoUrl():gsub("[^/]*$", "login-by/" .. way, 1), "now", "", function(problem)
        if problem ~= "" then return Toast.Show(problem) end
        GameLuaCaller.RestartGame("another way of logging in")
    end)
end

function Store.Track(name, values)
    local event = json.encode { eventName = name, eventValues = values }
    GameLuaCaller.AppsFlyerTrack(event)
    GameLuaCaller.FaceBookTrack(event)
end

function Store.Buy(ware)
    GameLuaCaller.Pay(json.encode { productId = ware.productId, playerId = Player.info.playerId })
end

function Store.WatchAdvert()
    GameLuaCaller.PlayAd(ADVERT, true)
end

function Store.OnWares(text)
    local answer = read(text)
    if not answer or type(answer.items) ~= "table" then return end
    Store.wares = answer.items
    Events.Raise(Store.CHANGED)
end

function Store.OnBound(text)
    Toast.Show(read(text).rt == SUCCESS and "shop_linked" or "shop_not_linked")
    Events.Raise(Store.CHANGED)
end

function Store.OnAdvertEnded(text)
    local outcome = read(text)
    if not outcome then return end
    if outcome.watched then receive("coin", ADVERT_REWARD) else Toast.Show("shop_advert_skipped") end
end

function Store.OnDelivery(delivery)
    receive(delivery.good, delivery.amount)
    Store.Track("purchase", { productId = delivery.productId })
end

return Store
