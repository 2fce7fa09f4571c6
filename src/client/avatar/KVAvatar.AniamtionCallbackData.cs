namespace Corvane.Client;

public sealed partial class KVAvatar
{
    /// <summary>The script functions that wait on one clip. Times are in seconds since it began, at its speed.</summary>
    public sealed class AniamtionCallbackData
    {
        public float delayTime;
        public float animationLength;
        public float time;
        public LuaFunction? callBack;
        public LuaFunction? finishCallBack;

        internal void CallOnTheWay() => CallOnce(ref callBack);

        internal void Finish()
        {
            callBack?.Dispose();
            CallOnce(ref finishCallBack);
        }

        internal void Release()
        {
            callBack?.Dispose();
            finishCallBack?.Dispose();
        }

        private static void CallOnce(ref LuaFunction? slot)
        {
            using var function = slot;
            slot = null;
            function?.Call();
        }
    }
}
