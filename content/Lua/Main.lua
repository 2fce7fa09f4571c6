-- The client runs this file and calls Main. After that it calls the globals Update(dt, unscaledDt), LateUpdate() and
-- FixedUpdate(dt), where they exist, and raises its events through EventManager.
--
-- The update runs first, and the game (Game.lua and all that it requires) loads only after it. So a game that fails to
-- load shows why, and the next start still fetches the update that mends it, as long as a game changes neither this
-- file nor the modules that it requires here.

require("EventManager")
local LoadFailure = require("UI.LoadFailure")
local LoginScreen = require("UI.LoginScreen")
local Updater = require("Updater")

local game -- once it has loaded

local function loadGame()
    local isLoaded, loaded = xpcall(function() return require("Game") end, debug.traceback)
    if isLoaded then
        game = loaded
        return game.start()
    end

    print(loaded)
    LoginScreen.hide()
    LoadFailure.show("game", loaded:match("^[^\n]*"), "Start again", GameUtil.ReStart)
end

function Main()
    LoginScreen.progress(0, "Starting")
    Updater.run(LoginScreen.progress, loadGame)
end

function Update(dt)
    if game then game.update(dt) end
end

function LateUpdate()
    if game then game.lateUpdate() end
end

function FixedUpdate()
    if game then game.fixedUpdate() end
end
