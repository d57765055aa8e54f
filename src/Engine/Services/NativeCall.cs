namespace Engine;

/// <summary>One static call made into the native side.</summary>
public sealed record NativeCall(string ClassName, string Method, IReadOnlyList<string> Args);
