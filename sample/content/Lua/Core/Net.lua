-- Messages to and from the game server, as tables. A reply has its request's id, and its name with "Rt" appended.
local pb = require "pb"
local Events = require "Core.Events"
local Guard = require "Core.Guard"
local Registry = require "Core.Registry"

local Net = {
    SUCCESS = 1,
    -- The result code of a request that no answer will come for: no connection took it, or its connection closed first.
    UNANSWERED = -1,
    -- Raised when the socket has closed. No reply to an earlier request comes after it.
    CLOSED = "Net.Closed",
}

local schemas = {}
local requestIds = {}
local incomingNames = {}
local pending = {}
local unanswered = {}

function Net.Register(protocol)
    if protocol.schema then table.insert(schemas, protocol.schema) end
    for name, id in pairs(protocol.requests or {}) do
        Registry.Add(requestIds, "request", name, id)
        Registry.Add(incomingNames, "message id", id, name .. "Rt")
    end
    for name, id in pairs(protocol.pushes or {}) do
        Registry.Add(incomingNames, "message id", id, name)
    end
end

function Net.Init()
    for _, path in ipairs(schemas) do
        ResFunc.ReadTextAssetSyncForLua(nil, ResExtType.Text, path, nil, function(asset)
            pb.parse(assert(asset, "there is no schema " .. path).Text, path)
        end)
    end
end

-- The one road by which a request hears of no answer: with the reply's defaults, so that what reads it finds its fields.
local function tellUnanswered(request)
    Guard(request.onReply, pb.decode(incomingNames[request.id], ""), Net.UNANSWERED)
end

-- Sends a request, and answers whether it went out. `onReply(reply, rt)` hears its fate once: the answer, whatever its
-- result code, or `Net.UNANSWERED` when no connection takes the request or its connection closes before the answer.
function Net.Send(name, request, onReply)
    local id = requestIds[name] or error(("no feature declares the request '%s'"):format(name), 2)
    local index = ComLuaCaller.SendMsg(id, pb.encode(name, request))
    local sent = onReply and { id = id, onReply = onReply }
    if index < 0 then
        if sent then tellUnanswered(sent) end
        return false
    end
    pending[index] = sent
    return true
end

-- How many requests of an id, native ones included, still wait for their reply.
function Net.Unanswered(id)
    return unanswered[id] or 0
end

-- Every declared message is also raised as the event of its name, with its result code in the field `_rt`.
function HandleRecvNetworkMsg(id, index, rt, bytes)
    local name = incomingNames[id]
    if not name then return end

    local request = pending[index]
    if request and request.id == id then pending[index] = nil else request = nil end

    local message, problem = pb.decode(name, bytes or "")
    if not message then return Log.Error("A server message is damaged: " .. problem) end
    if request then Guard(request.onReply, message, rt) end
    Events.Raise(name, setmetatable(message, { __index = { _rt = rt } }))
end

function CsMgsCounter(id, change)
    -- Pushes count down too, although nothing was sent for them.
    unanswered[id] = math.max(Net.Unanswered(id) + change, 0)
end

function NetworkClosed()
    local lost = pending
    pending, unanswered = {}, {}
    local indexes = {}
    for index in pairs(lost) do table.insert(indexes, index) end
    table.sort(indexes)
    for _, index in ipairs(indexes) do tellUnanswered(lost[index]) end
    Events.Raise(Net.CLOSED)
end

NetworkUnload = NetworkClosed

return Net
