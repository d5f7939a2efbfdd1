using Lumora.Desktop;

return CommandLine.Create().Parse(args).Invoke();
