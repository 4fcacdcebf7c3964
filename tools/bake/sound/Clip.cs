namespace Larkspire.Bake.Sound;

/// <summary>One file to bake: the sound it belongs to, its name, and how to render it.</summary>
public sealed record Clip(string Id, string File, Func<float[]> Render);
