-- The game: all that the sample does once it is up to date. Main.lua loads it after the update has run, so a game of
-- your own grows here and in the modules that this requires, and leaves Main.lua and the modules that it names alone.

local Session = require("Session")
local Travel = require("Travel")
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

local Game = {}

local function showProgress(progress)
    LoginScreen.progress(progress, "Loading the Playground")
end

local function welcome()
    LoginScreen.hide()
    Sounds.playMusic()
    print("Welcome to the " .. GameUtil.GetSceneName())
end

--- Logs in, where there is a server for that, and goes to the Playground.
function Game.start()
    local loginServer = Engine.Application.GetSetting("sample.loginServer")
    if loginServer then Session.logIn(loginServer) end

    Travel.load("Playground", showProgress, welcome, LoginScreen.hide)
end

function Game.update(dt)
    Session.update()
    Hud.update()
    Player.update(dt)
    Travel.update(dt)
end

function Game.lateUpdate()
    Player.lateUpdate()
end

function Game.fixedUpdate()
    Player.fixedUpdate()
end

return Game
