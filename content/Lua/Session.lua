-- Logs in to a login server as a tourist: catalogue messages over a socket, without ever blocking a frame.
--
-- The frame around a message is for the scripts and the server to agree on. Here it is two bytes of length, high byte first.

local socket = require("socket.core")
local RESP = pb.enum("RESP")

local Session = {}
local connection, unsent, received

local function framed(bytes)
    return string.char(math.floor(#bytes / 256), #bytes % 256) .. bytes
end

--- The first message that has arrived whole, if any.
local function unframed(bytes)
    local high, low = bytes:byte(1, 2)
    local length = low and high * 256 + low
    if length and #bytes >= 2 + length then return bytes:sub(3, 2 + length) end
end

local function finish(outcome)
    connection:close()
    connection = nil
    print(outcome)
end

local function describe(bytes)
    local isRead, reply = pcall(pb.decode, "L2C_RespLogin", bytes)
    if not isRead then return "Login failed: " .. reply end
    if reply.Result ~= RESP.EC_LOGIN_OK then return "Login refused with result " .. reply.Result end
    return ("Logged in as %s (%s)"):format(reply.Account, reply.UID)
end

--- Starts to log in at "host:port".
function Session.logIn(address)
    local host, port = address:match("^(.+):(%d+)$")
    if not host then return print("Login failed: the address must be host:port, not " .. address) end

    unsent, received = framed(pb.encode("C2L_ReqLogin", { DevName = "Sample", IsTouristLogin = true })), ""
    connection = socket.tcp()
    connection:settimeout(0)
    local _, problem = connection:connect(host, port)
    if problem and problem ~= "timeout" then finish("Login failed: " .. problem) end
end

--- Call once a frame. On a socket that does not wait, "timeout" only means "not yet".
function Session.update()
    if not connection then return end

    if unsent ~= "" then
        local sent, problem, sentSoFar = connection:send(unsent)
        unsent = unsent:sub((sent or sentSoFar) + 1)
        if problem and problem ~= "timeout" then finish("Login failed: " .. problem) end
        return
    end

    local bytes, problem, bytesSoFar = connection:receive(4096)
    received = received .. (bytes or bytesSoFar)
    local reply = unframed(received)
    if reply then
        finish(describe(reply))
    elseif problem and problem ~= "timeout" then
        finish("Login failed: " .. problem)
    end
end

return Session
