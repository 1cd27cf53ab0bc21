-- The Workshop's page for web requests, enciphering, and the ways in which a connection can break.
local Events = require "Core.Events"
local Net = require "Core.Net"
local Player = require "Core.Player"

local NOTE = "Meet me at the old mill."

-- The herald lives on the web server that serves the server list.
local function heraldUrl(path)
    return GameLuaCaller.GetServerListUrl():gsub("[^/]*$", "", 1) .. "herald/" .. path
end

local function sayAnswer(say)
    return function(problem, text) say(problem == "" and text or "The request failed: " .. problem) end
end

local function fetchNews(say)
    ComLuaCaller.WWWGet(heraldUrl("news"), sayAnswer(say))
end

local function postLetter(say)
    ComLuaCaller.WWWPost(heraldUrl("letters"), "Send more timber.", "Content-Type,text/plain,X-Sender,the Warden", sayAnswer(say))
end

local function sendSealedNote(say)
    Net.Send("sample.AgreeKey", { publicKey = EncryptAES.GetDiffieHellmanKey() }, function(agreed, rt)
        if rt ~= Net.SUCCESS then return say("The server agreed on no key.") end
        EncryptAES.SetKey(agreed.publicKey)
        local sealed = EncryptAES.AESEncrypt(NOTE)
        local start = sealed:sub(1, 8):gsub(".", function(byte) return ("%02X "):format(byte:byte()) end)
        Net.Send("sample.SealedNote", { sealed = sealed }, function(reply, rt)
            if rt ~= Net.SUCCESS then return say("The note had no answer.") end
            say(("Sent %d bytes: %s...\nThe server read: %s"):format(#sealed, start, reply.text))
        end)
    end)
end

local function cipherText()
    local key = EncryptAES.GetDiffieHellmanKey():sub(1, 16)
    local sealed = EncryptAES.AESEncrypt(NOTE, key)
    return ("Enciphered: %s\nDeciphered: %s"):format(sealed, EncryptAES.AESDecrypt(sealed, key))
end

local function disruption(kind, title, about)
    local function run(say)
        local function onEntered()
            Events.Off(Player.ENTERED, onEntered)
            say("Logged in again.")
        end
        Events.On(Player.ENTERED, onEntered)
        Net.Send("sample.Disrupt", { kind = kind })
        return "The server is about to break the connection..."
    end
    return { title = title, about = about, login = true, run = run }
end

return {
    { title = "Web request", about = "Fetch the herald's news.", run = fetchNews },
    { title = "Web post", about = "Post a letter, with headers.", run = postLetter },
    { title = "Sealed note", about = "Agree on a key with the server.", login = true, run = sendSealedNote },
    { title = "Cipher", about = "AES with a key given as text.", run = cipherText },
    disruption(1, "Close", "The server hangs up."),
    disruption(2, "Reset", "The connection is torn down."),
    disruption(3, "Bad frame", "The server sends nonsense."),
    disruption(4, "Outage", "No connects for eight seconds."),
    disruption(5, "Kick", "The server puts you offline."),
}
