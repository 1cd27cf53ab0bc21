-- The title screen: finds the game server, takes an account name, and connects.
local json = require "rapidjson"
local Lang = require "Core.Lang"
local Net = require "Core.Net"
local Panel = require "Core.Panel"
local Panels = require "Core.Panels"
local Toast = require "Core.Toast"

local Login = Panel.Define { package = "Login", item = "Login", layer = "Screen" }

local ACCOUNT_KEY = "lastAccount"
local FIRST_ACCOUNT = "Aldric"
local LONGEST_NAME = 16
local LONGEST_REALM = 32

-- A realm's name comes from the server list, and is shown on the status line: a longer one ends in an ellipsis.
-- A name that is no UTF-8 is counted, and cut, by its bytes.
local function RealmName(realm)
    local name = tostring(realm.name or "")
    local letters = utf8.len(name)
    if (letters or #name) <= LONGEST_REALM then return name end
    local cut = letters and utf8.offset(name, LONGEST_REALM + 1) or LONGEST_REALM + 1
    return name:sub(1, cut - 1) .. "…"
end

function Login:OnCreate()
    self.account, self.status = self:Child("InputAccount"), self:Child("TxtStatus")
    self.account.Text = Preferences.GetText(ACCOUNT_KEY, FIRST_ACCOUNT)
    self.account.Submitted:Add(function() self:Enter() end)
    self:OnClick("BtnEnter", self.Enter)
    self:OnClick("BtnWorkshop", function() Panels.Open("Workshop") end)
    self:OnClick("BtnSettings", function() Panels.Open("Settings") end)
    self:Listen(Net.CLOSED, self.ShowRealm)
    self:Listen("Login.Refused", self.ShowRealm)

    GameLuaCaller.SetInputKeyboard(self.account, self:Child("Card"), 0)
    self:AtClose(GameLuaCaller.ClearInputKeyboard)
    self:FindRealm()
end

function Login:FindRealm()
    self.isSearching = true
    self.status.Text = Lang.Get("login_finding")
    ComLuaCaller.WWWGet(GameLuaCaller.GetServerListUrl(), self:Callback(self.OnServerList))
end

function Login:OnServerList(problem, text)
    local servers = problem == "" and json.decode(text)
    local first = type(servers) == "table" and servers[1]
    self.realm = type(first) == "table" and first.address and first.port and first or nil
    self.isSearching = false
    self:ShowRealm()

    local wasAsked = self.entersWhenFound
    self.entersWhenFound = false
    if wasAsked and self.realm then self:Enter() end
end

function Login:ShowRealm()
    self.status.Text = self.realm and Lang.Get("login_realm", RealmName(self.realm)) or Lang.Get("login_no_realm")
end

function Login:Enter()
    local name = self.account.Text:match("^%s*(.-)%s*$")
    local length = utf8.len(name) or 0
    if length == 0 or length > LONGEST_NAME then return Toast.Show(Lang.Get("login_bad_name", LONGEST_NAME)) end

    if not self.realm then
        self.entersWhenFound = true
        if not self.isSearching then self:FindRealm() end
        return
    end

    Preferences.SetText(ACCOUNT_KEY, name)
    Preferences.Save()
    self.status.Text = Lang.Get("login_connecting", RealmName(self.realm))
    GameLuaCaller.OnClickEnterGame(self.realm.address, self.realm.port, name)
end

return Login
