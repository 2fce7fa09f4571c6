-- Brings the installation up to date with the server that the setting "resourceServer" names.
-- Whatever goes wrong, the installed version is untouched. When there is no telling whether an update waits, the game goes
-- on with what is installed; when one waits but cannot be fetched, the player chooses between trying again and that.

local LoginScreen = require("UI.LoginScreen")

local Updater = {}

local SUCCESS = 1

-- Copies the files of the application package, so that only what differs from them has to be fetched.
local function release(report, proceed)
    GameUtil.CheckStreamingPackage(function(result, count)
        if result ~= SUCCESS then return proceed() end

        -- A file that could not be copied is simply fetched with the others.
        GameUtil.ReleaseStreamingFiles(function(_, finished) report(finished / count, "Unpacking") end, proceed)
    end)
end

local function download(server, report, giveUp)
    GameUtil.GetUpdateInfo(server, false, function(isError, total)
        if isError then return giveUp() end

        local received = 0
        local function onProgress(_, bytes)
            received = received + bytes
            report(received / math.max(total, 1), ("Downloading %d of %d KB"):format(received / 1024, total / 1024))
        end

        GameUtil.DownlondResources(onProgress, function(success)
            if success then GameUtil.ReStart() else giveUp() end
        end)
    end)
end

--- Either installs an update and restarts, or calls proceed: at once, or when the player chooses to play without an
--- update that could not be fetched. report(fraction, text) is told how it goes.
function Updater.run(report, proceed)
    local server = Engine.Application.GetSetting("resourceServer")
    if not server then return proceed() end

    server = server:gsub("/+$", "")
    report(0, "Looking for updates")
    GameUtil.HttpRequest(server .. "/files.txt", function(result, list)
        if result ~= SUCCESS then return proceed() end

        -- The list changes whenever any file does, so its digest serves as the version.
        local version = GameUtil.md5(list)
        if GameUtil.CheckVersion(version) == version and not GameUtil.IsExceLocalResFlag() then return proceed() end

        local function offerChoice()
            LoginScreen.ask("The update could not be downloaded.", {
                { "Try again", function() Updater.run(report, proceed) end },
                { "Play without it", proceed },
            })
        end
        release(report, function() download(server, report, offerChoice) end)
    end)
end

return Updater
