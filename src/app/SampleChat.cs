using System.Security.Cryptography;
using System.Text.Json;
using Corvane.Friends;
using Corvane.Host;

namespace Corvane.App;

/// <summary>On a phone, gives the host application a chat server and a platform API for the sample accounts.</summary>
internal static class SampleChat
{
    private const string AccountsPath = "Host/accounts";
    private const string UrlSetting = "platform.url";
    private const string KeySetting = "platform.key";

    [LoadHook]
    private static void Start()
    {
        if (!Application.IsMobile)
            return;

        var accounts = ReadAccounts();
        var chat = new ChatServer(accounts, PlayerId);
        HostApplication.Current.Handle(IMConst.IMCallAppPublishUrl, route => chat.Publish(route["topic"], route["msg"]));
        if (accounts.Count > 0 && Application.Settings[UrlSetting] is null)
            ServePlatformApi(chat);
    }

    private static string PlayerId() => IMManager.Instance.clientManager?.Username ?? IMConst.IMUserId;

    private static IReadOnlyList<SampleAccount> ReadAccounts()
    {
        try
        {
            return SampleAccount.Parse(BuiltIn.Load<TextAsset>(AccountsPath)?.Text ?? "[]");
        }
        catch (JsonException e)
        {
            EngineConsole.Error($"builtin/{AccountsPath}.json:{e.LineNumber + 1}: {e.Message}");
            return [];
        }
    }

    // The scripts find the address and the key among the settings, which, unlike routes and messages, are never logged.
    private static void ServePlatformApi(ChatServer chat)
    {
        var settings = Application.Settings;
        var api = new PlatformApi(chat, settings[KeySetting] ??= RandomNumberGenerator.GetHexString(32, lowercase: true));
        settings[UrlSetting] = api.Address;
        FrameLoop.Add(FramePhase.Shutdown, () =>
        {
            api.Dispose();
            settings[UrlSetting] = null;
        });
    }
}
