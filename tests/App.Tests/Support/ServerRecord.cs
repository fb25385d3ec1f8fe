namespace App.Tests.Support;

/// <summary>One storage object as the game server keeps it.</summary>
public sealed record ServerRecord(string Collection, string Key, string UserId, string Value);
