namespace Lexhaven.Game.UI;

/// <summary>Two values that travel together.</summary>
public sealed record WordTuple<T1, T2>(T1 Item1, T2 Item2);

/// <summary>Three values that travel together.</summary>
public sealed record WordTuple<T1, T2, T3>(T1 Item1, T2 Item2, T3 Item3);
