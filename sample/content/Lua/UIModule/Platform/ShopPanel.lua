-- The market: the SDK's wares and advert, and the player's account.
local Cast = require "UIModule.Story.Cast"
local Lang = require "Core.Lang"
local Layers = require "Core.Layers"
local Panel = require "Core.Panel"
local Player = require "Core.Player"
local Purse = require "UIModule.City.Purse"
local Store = require "UIModule.Platform.Store"
local Toast = require "Core.Toast"

local Shop = Panel.Define { package = "Shop", item = "Shop" }

local BIND_QQ, BIND_WECHAT = 2001, 2002
local ACCOUNT_KINDS = { [1] = "shop_kind_guest", [6] = "shop_kind_qq", [7] = "shop_kind_wechat" }

function Shop:OnCreate()
    self.view:Controller("CStore").Page = Store.IsOpen() and 0 or 1
    self:OnClick("BtnUseSdk", function() Store.LogInBy("sdk") end)
    self:OnClick("BtnAdvert", Store.WatchAdvert)
    self:OnClick("BtnLinkQQ", function() GameLuaCaller.BindChannel(BIND_QQ) end)
    self:OnClick("BtnLinkWechat", function() GameLuaCaller.BindChannel(BIND_WECHAT) end)
    self:OnClick("BtnCopy", self.CopyNumber)
    self:OnClick("BtnSignOut", self.SignOut)
    self:Listen(Store.CHANGED, self.Refresh)
    self:Listen(Purse.CHANGED, self.ShowGold)
    self:Refresh()
    self:ShowGold()
end

function Shop:ShowGold()
    self:Child("Gold").Title = Purse.Format(Purse.Amount("coin"))
end

function Shop:Refresh()
    self:Child("TxtName").Text = Player.info.playerName
    self:Child("Portrait").Url = "Image/Portrait/" .. Cast.Lord().face -- the heir's, as in the city
    self:Child("TxtKind").Text = Lang.Get(ACCOUNT_KINDS[GameLuaCaller.GetLoginType()] or "shop_kind_member")

    local shelf = self:Child("Wares")
    shelf:DisposeChildren()
    for _, ware in ipairs(Store.wares) do
        local card = Layers.Create("Shop", "Ware")
        card.Name, card.Title, card.Icon = ware.productId, ware.name, "ui://Shop/" .. ware.productId
        local amount, buy = card:Child("Amount"), card:Child("BtnBuy")
        amount.Title, amount.Icon = Purse.Format(ware.amount), "ui://Common/icon_" .. ware.good
        buy.Title = ware.price
        buy.Clicked:Add(function() Store.Buy(ware) end)
        shelf:AddChild(card)
    end
end

function Shop:CopyNumber()
    GameLuaCaller.Copy(tostring(Player.info.playerId))
    Toast.Show(Lang.Get("shop_copied", Player.info.playerId))
end

function Shop:SignOut()
    GameLuaCaller.LogoutChannel()
    GameLuaCaller.RestartGame("sign out")
end

return Shop
