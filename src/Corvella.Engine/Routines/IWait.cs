namespace Corvella.Engine.Routines;

/// <summary>Something a routine can yield to wait on; it is asked once per step until it says no.</summary>
public interface IWait
{
    bool KeepWaiting { get; }
}
