namespace Corvane.Client;

public abstract partial class TimerBaseManager<T>
{
    /// <summary>Calls a method once, after that many milliseconds.</summary>
    public void DoOnce(int delay, Handler method, bool cover = true, params object?[] args) =>
        create(useFrame: false, repeat: false, cover, delay, method, args);

    public void DoOnce<T1>(int delay, Handler<T1> method, bool cover = true, params object?[] args) =>
        create(useFrame: false, repeat: false, cover, delay, method, args);

    public void DoOnce<T1, T2>(int delay, Handler<T1, T2> method, bool cover = true, params object?[] args) =>
        create(useFrame: false, repeat: false, cover, delay, method, args);

    public void DoOnce<T1, T2, T3>(int delay, Handler<T1, T2, T3> method, bool cover = true, params object?[] args) =>
        create(useFrame: false, repeat: false, cover, delay, method, args);

    /// <summary>Calls a method every so many milliseconds.</summary>
    public void DoLoop(int delay, Handler method, bool cover = true, params object?[] args) =>
        create(useFrame: false, repeat: true, cover, delay, method, args);

    public void DoLoop<T1>(int delay, Handler<T1> method, bool cover = true, params object?[] args) =>
        create(useFrame: false, repeat: true, cover, delay, method, args);

    public void DoLoop<T1, T2>(int delay, Handler<T1, T2> method, bool cover = true, params object?[] args) =>
        create(useFrame: false, repeat: true, cover, delay, method, args);

    public void DoLoop<T1, T2, T3>(int delay, Handler<T1, T2, T3> method, bool cover = true, params object?[] args) =>
        create(useFrame: false, repeat: true, cover, delay, method, args);

    /// <summary>Calls a method once, after that many frames.</summary>
    public void DoFrameOnce(int delay, Handler method, bool cover = true, params object?[] args) =>
        create(useFrame: true, repeat: false, cover, delay, method, args);

    public void DoFrameOnce<T1>(int delay, Handler<T1> method, bool cover = true, params object?[] args) =>
        create(useFrame: true, repeat: false, cover, delay, method, args);

    public void DoFrameOnce<T1, T2>(int delay, Handler<T1, T2> method, bool cover = true, params object?[] args) =>
        create(useFrame: true, repeat: false, cover, delay, method, args);

    public void DoFrameOnce<T1, T2, T3>(int delay, Handler<T1, T2, T3> method, bool cover = true, params object?[] args) =>
        create(useFrame: true, repeat: false, cover, delay, method, args);

    /// <summary>Calls a method every so many frames.</summary>
    public void DoFrameLoop(int delay, Handler method, bool cover = true, params object?[] args) =>
        create(useFrame: true, repeat: true, cover, delay, method, args);

    public void DoFrameLoop<T1>(int delay, Handler<T1> method, bool cover = true, params object?[] args) =>
        create(useFrame: true, repeat: true, cover, delay, method, args);

    public void DoFrameLoop<T1, T2>(int delay, Handler<T1, T2> method, bool cover = true, params object?[] args) =>
        create(useFrame: true, repeat: true, cover, delay, method, args);

    public void DoFrameLoop<T1, T2, T3>(int delay, Handler<T1, T2, T3> method, bool cover = true, params object?[] args) =>
        create(useFrame: true, repeat: true, cover, delay, method, args);

    /// <summary>Removes every timer of a method.</summary>
    public void RemoveHandler(Handler method) => Remove(method);

    public void RemoveHandler<T1>(Handler<T1> method) => Remove(method);

    public void RemoveHandler<T1, T2>(Handler<T1, T2> method) => Remove(method);

    public void RemoveHandler<T1, T2, T3>(Handler<T1, T2, T3> method) => Remove(method);
}
