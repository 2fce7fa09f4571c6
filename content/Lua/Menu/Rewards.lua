-- A menu entry that pays coins for watching an advertisement.

local Hud = require("UI.Hud")

local COINS_AN_ADVERTISEMENT = 10
local coins = 0

local function onClosed(_, reward)
    if reward == 0 then return end

    coins = coins + COINS_AN_ADVERTISEMENT
    Hud.toast(("Thank you! You have %d coins."):format(coins))
end

local function onFailedToShow()
    Hud.toast("No advertisement is ready. Try again in a moment.")
end

GameUtil.InitGoogleSDK("sample-rewarded-android", "sample-rewarded-ios", 3)
GameUtil.InitAdGameStart(function(code, message) print(("No advertisement (%s): %s"):format(code, message)) end)

Hud.addAction("Watch an ad", function() GameUtil.ShowRewardedAd("coins", nil, onFailedToShow, onClosed) end)
