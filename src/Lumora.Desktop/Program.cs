/*
 * Limits the heap's arenas before the parsed command runs and gives the exit code.
 */
using Lumora.Desktop;
using Lumora.Desktop.Rendering;

DriverMemory.ShareArenas();

return CommandLine.Create().Parse(args).Invoke();
