using System.Collections;
using System.Text.Json;
using Common.FriendDefine;
using Corvane.Client;

namespace Corvane.Friends;

public static partial class FriendPlatHelper
{
    private const string RequestFailed = "<color=red>{0}</color>\n<color=green>{1}</color>\n<color=red>{2}</color>";

    /// <summary>An answer with online states.</summary>
    public sealed class FriendStatusList : PlatformAnswer<FriendStatus>;

    /// <summary>An answer with what users are playing.</summary>
    public sealed class FriendStatusInfoList : PlatformAnswer<FriendStatusInfo>;

    /// <summary>An answer with user codes.</summary>
    public sealed class FriendUserCodeList : PlatformAnswer<FriendUserCode>;

    private static void Query<T>(string path, string name, IReadOnlyList<string> values, Action<T> take) where T : class
    {
        if (PlatIMConnected() && values.Count > 0)
            Post(path, SignedForm.AsPlayer(name, values), RequestFailed, take);
    }

    private static void Post<T>(string path, WebForm form, string failureFormat, Action<T> take) where T : class
    {
        CommonUtil.StartCoroutine(Exchange());

        IEnumerator Exchange()
        {
            using var request = new WebRequest(IMConst.PlatUrl + path) { Form = form };
            yield return request.Send();
            if (request.Error is { } error)
                LogService.LogError(failureFormat, request.Url, error, request.Status);
            else if (Read<T>(request) is { } answer)
                take(answer);
        }
    }

    private static T? Read<T>(WebRequest request) where T : class
    {
        try
        {
            return PayloadJson.Read<T>(request.Text) ?? throw new JsonException("It is empty.");
        }
        catch (JsonException e)
        {
            LogService.LogError($"[IM] The answer of {request.Url} cannot be read: {e.Message}");
            return null;
        }
    }
}
