namespace Corvella.Engine.Resources;

/// <summary>A resource, or why it could not be loaded; failures are cached too so they are reported once.</summary>
readonly record struct Loaded<T>(T? Value, string? Problem) where T : class
{
    public static Loaded<T> Fail(string problem) => new(null, problem);
}
