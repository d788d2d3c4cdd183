namespace Lexhaven.Content;

/// <summary>Where a value was written: the node that "/" means there, and the folder that bare asset names are in.</summary>
internal sealed record Scope(NodeDraft Root, AssetFolder Folder, int Depth = 0);
