namespace Corvane.Client;

/// <summary>A call that a timer makes. The delegate is also the timer's identity.</summary>
public delegate void Handler();

/// <inheritdoc cref="Handler"/>
public delegate void Handler<in T1>(T1 param1);

/// <inheritdoc cref="Handler"/>
public delegate void Handler<in T1, in T2>(T1 param1, T2 param2);

/// <inheritdoc cref="Handler"/>
public delegate void Handler<in T1, in T2, in T3>(T1 param1, T2 param2, T3 param3);
