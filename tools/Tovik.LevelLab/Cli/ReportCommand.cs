namespace Tovik.LevelLab.Cli;

public static class ReportCommand
{
    public static int Run(LabArguments args, LabPaths paths, TextWriter output) => 0;
}
