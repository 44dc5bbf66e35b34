namespace Tovik.LevelLab.Cli;

/// <summary>Ctrl+C asks the run to stop after the rounds in flight (levels already done are kept); a second Ctrl+C quits at once.</summary>
public sealed class StopSignal : IDisposable
{
    readonly CancellationTokenSource source = new();
    readonly TextWriter output;

    public StopSignal(TextWriter output)
    {
        this.output = output;
        Console.CancelKeyPress += OnCancel;
    }

    public CancellationToken Token => source.Token;

    void OnCancel(object? sender, ConsoleCancelEventArgs e)
    {
        if (source.IsCancellationRequested) return; // the second press ends the process
        e.Cancel = true;
        output.WriteLine();
        output.WriteLine("stopping: the rounds in flight finish, finished levels are kept (Ctrl+C again quits at once)");
        source.Cancel();
    }

    public void Dispose()
    {
        Console.CancelKeyPress -= OnCancel;
        source.Dispose();
    }
}
