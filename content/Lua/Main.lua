-- The client runs this file and calls Main. After that it calls the globals Update(dt, unscaledDt), LateUpdate() and
-- FixedUpdate(dt), where they exist, and raises its events through EventManager.

require("EventManager")
local Session = require("Session")

local function showProgress(progress)
    local percent = math.floor(progress * 100 + 0.5)
    if percent % 25 == 0 then print(("Loading the playground: %d%%"):format(percent)) end
end

local function enterPlayground()
    print("Welcome to the " .. GameUtil.GetSceneName())
end

function Main()
    local loginServer = Engine.Application.GetSetting("sample.loginServer")
    if loginServer then Session.logIn(loginServer) end

    GameUtil.LoadScene("Playground", showProgress, enterPlayground)
end

function Update()
    Session.update()
end
