using System.Runtime.InteropServices;

namespace Brambleway.Desktop.Startup;

/// <summary>Lets an interrupt, a termination or a hang-up close the game as the window's button does.</summary>
internal sealed class StopSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;

    /// <param name="closeGently">Asks the game to close, and answers whether it was still running and free to.</param>
    public StopSignals(Func<bool> closeGently)
    {
        // A game that is stuck, or held up by a box, just ends.
        Action<PosixSignalContext> close = signal => signal.Cancel = closeGently();
        _registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, close),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, close),
            PosixSignalRegistration.Create(PosixSignal.SIGHUP, close),
        ];
    }

    public void Dispose() => Array.ForEach(_registrations, registration => registration.Dispose());
}
