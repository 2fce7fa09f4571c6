-- The client runs this file and calls Main. After that it calls the globals Update(dt, unscaledDt), LateUpdate() and
-- FixedUpdate(dt), where they exist, and raises its events through EventManager.

require("EventManager")
local Session = require("Session")
local Travel = require("Travel")
local Updater = require("Updater")
local Hud = require("UI.Hud")
local LoginScreen = require("UI.LoginScreen")
local Player = require("World.Player")
local Sounds = require("World.Sounds")

-- Each of these adds its entry to the menu.
require("Menu.Guide")
require("Friends.Panel")
require("Menu.Studio")
require("Menu.Rewards")
require("Menu.Gallery")
require("Menu.Settings")

Travel.offer({ require("Playground.Visit"), require("Terrain.Visit"), require("Workshop.Visit") })

local function showProgress(progress)
    LoginScreen.progress(progress, "Loading the Playground")
end

local function welcome()
    LoginScreen.hide()
    Sounds.playMusic()
    print("Welcome to the " .. GameUtil.GetSceneName())
end

local function logIn()
    local loginServer = Engine.Application.GetSetting("sample.loginServer")
    if loginServer then Session.logIn(loginServer) end

    Travel.load("Playground", showProgress, welcome, LoginScreen.hide)
end

function Main()
    LoginScreen.progress(0, "Starting")
    Updater.run(LoginScreen.progress, logIn)
end

function Update(dt)
    Session.update()
    Hud.update()
    Player.update(dt)
    Travel.update(dt)
end

function LateUpdate()
    Player.lateUpdate()
end

function FixedUpdate()
    Player.fixedUpdate()
end
