using System.Runtime.InteropServices;
using Larkspire.Desktop;

// SIGTERM and SIGINT would end the process at once under .NET: taken here, they end the loop so the game saves first.
using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
return DesktopApp.Run();

static void Stop(PosixSignalContext context)
{
    // Outside the frame loop (a message box, the start) the signal ends the process as usual.
    context.Cancel = WindowLoop.RequestStop();
}
