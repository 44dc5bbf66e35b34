/*
 * Hands the arguments, console writers and stop token to LabApp and exits with its result.
 */
using Tovik.LevelLab.Cli;

using var stop = new StopSignal(Console.Error);
return LabApp.Run(args, Console.Out, Console.Error, stop.Token);
