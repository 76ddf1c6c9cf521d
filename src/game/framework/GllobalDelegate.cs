namespace Brambleway.Game.Framework;

/// <summary>A handler on the event bus; it hears only sends with exactly its argument types.</summary>
public delegate void GllobalDelegate();

public delegate void GllobalDelegate<T0>(T0 arg0);

public delegate void GllobalDelegate<T0, T1>(T0 arg0, T1 arg1);

public delegate void GllobalDelegate<T0, T1, T2>(T0 arg0, T1 arg1, T2 arg2);

public delegate void GllobalDelegate<T0, T1, T2, T3>(T0 arg0, T1 arg1, T2 arg2, T3 arg3);

public delegate void GllobalDelegate<T0, T1, T2, T3, T4>(T0 arg0, T1 arg1, T2 arg2, T3 arg3, T4 arg4);
