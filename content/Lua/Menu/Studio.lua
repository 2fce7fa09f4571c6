-- Photos and videos of what the camera sees, with the time of day and the weather to choose.

local Assets = require("Assets")
local Travel = require("Travel")
local Hud = require("UI.Hud")
local Kit = require("UI.Kit")
local Recorder = ReplayCamServiceApi

local WEATHERS = { "Clear", "Fair", "Overcast", "Misty" }

local prepared -- the camera object that has been set up for recording
local sign -- the word "Recording", while a video runs
local photo, photoPlace
local videoLine -- the Camera panel's last line, which says where the videos go
local videoPlace = "Photos and videos are kept in the folder Recordings."

--- Where a file went, from the data folder on: "Recordings/….mp4".
local function placeOf(path)
    return path:match("Recordings/.*") or path:match("[^/\\]*$")
end

local function tellVideo(text)
    videoPlace = text
    if videoLine then videoLine.Value = text end
end

--- The main camera's object, set up once in each scene.
local function lens()
    local camera = Engine.Camera.Main
    if prepared ~= camera.SceneObject then
        prepared = camera.SceneObject
        Recorder.InitJpgCam(camera, 1280, 720)
        Recorder.InitReplayCam(camera, nil, 1280, 720, false)
        Recorder.InitReplayCamCamera(prepared, Engine.AudioListener.Current.SceneObject)
    end
    return prepared
end

-- The last photo, with the world blurred behind it.
local viewer = Hud.add("Your photo", function(column, panel)
    local picture = Kit.create("Photo", column):GetComponent(Engine.UI.RawImage)
    local place = Kit.label(column, "")

    function panel.onOpen()
        picture.Texture, place.Value = photo, "Saved as " .. photoPlace
        GameUtil.IsOpenKawaseBlur(true)
    end

    function panel.onClose()
        GameUtil.IsOpenKawaseBlur(false)
        photo:Destroy()
    end
end, 680)
Kit.show(viewer.entry, false)

local function takePhoto()
    Recorder.StartJpgCamRecording(lens())
    Recorder.StopJpgCamRecording(lens(), function(path)
        Hud.close()
        photo, photoPlace = GameUtil.LoadByIO(path), placeOf(path)
        viewer.open()
    end)
end

local function isFilming()
    return sign ~= nil and not sign.IsDestroyed -- like the video, it ends with its scene
end

local function stopVideo()
    tellVideo("Saving the video…")
    Recorder.StopReplayCamRecording(lens(), function(path)
        tellVideo("Video saved as " .. placeOf(path))
        Hud.toast("Saved as " .. placeOf(path))
    end)
    sign:Destroy()
    sign = nil
end

local function startOrStopVideo()
    if isFilming() then
        stopVideo()
    else
        Recorder.StartReplayCamRecording(lens())
        sign = Assets.create("UI/RecordingSign")
    end
end

-- A video would end with its scene without a word; it ends before, as the Stop button ends it.
Travel.onLeaving(function()
    if isFilming() then stopVideo() end
end)

Hud.add("Camera", function(column, panel)
    local function outdoors(class) return Engine.SceneObject.Find("Outdoors"):GetComponent(class) end

    local buttons, record = Kit.row(column), nil
    Kit.stretch(Kit.button(buttons, "Take a photo", takePhoto))
    record = Kit.stretch(Kit.button(buttons, "", function()
        startOrStopVideo()
        panel.onOpen()
    end))
    local mirror = Kit.toggle(column, "Mirror the picture", false, function(isOn)
        if isOn ~= Engine.Camera.Main.IsMirrored then GameUtil.SetCameraImage(Engine.Camera.Main, true) end -- each call flips it
    end)

    local hour = Kit.slider(column, "Time", 12, function(value) outdoors(Engine.Sky).TimeOfDay = value end, 0, 23.9)
    local markWeather = Kit.choice(column, WEATHERS, 1, function(_, name)
        outdoors(Engine.Weather).Kind = Engine.WeatherKind[name]
    end)
    videoLine = Kit.label(column, videoPlace) -- last, so that nothing moves when it changes

    function panel.onOpen()
        Kit.caption(record, isFilming() and "Stop recording" or "Record a video")
        mirror.IsOn = Engine.Camera.Main.IsMirrored
        hour.Value = outdoors(Engine.Sky).TimeOfDay
        markWeather(outdoors(Engine.Weather).Kind + 1)
    end
end, 500)
