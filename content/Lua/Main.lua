-- The client runs this file and calls Main. After that it calls the globals Update(dt, unscaledDt), LateUpdate() and
-- FixedUpdate(dt), where they exist, and raises its events through EventManager.

require("EventManager")
local Session = require("Session")
local Sounds = require("Sounds")
local Updater = require("Updater")
local Hud = require("UI.Hud")
local LoginScreen = require("UI.LoginScreen")
local TouchControls = require("UI.TouchControls")
local Player = require("World.Player")
local Playground = require("World.Playground")

-- Each of these adds its entry to the menu.
require("Friends.Panel")
require("UI.Guide")
require("UI.Gallery")
require("UI.Settings")
require("Rewards")
local Workshop = require("Workshop")
local TerrainVisit = require("Terrain.Visit")
local Treasure = require("World.Treasure")
require("Studio")

local function showProgress(progress)
    LoginScreen.progress(progress, "Loading the playground")
end

local function enterPlayground()
    LoginScreen.hide()
    Hud.show(true)
    TouchControls.show(true)
    Sounds.playMusic()
    Playground.enter()
    print("Welcome to the " .. GameUtil.GetSceneName())
end

local function logIn()
    local loginServer = Engine.Application.GetSetting("sample.loginServer")
    if loginServer then Session.logIn(loginServer) end

    GameUtil.LoadScene("Playground", showProgress, enterPlayground)
end

function Main()
    Updater.run(LoginScreen.progress, logIn)
end

function Update(dt)
    Session.update()
    Player.update(dt)
    Playground.update(dt)
    Workshop.update(dt)
    TerrainVisit.update(dt)
    Treasure.update(dt)
end

function FixedUpdate()
    Player.fixedUpdate()
end
