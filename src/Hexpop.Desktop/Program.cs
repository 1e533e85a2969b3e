using Hexpop.Desktop;

return HostCommandLine.Invoke(args, GameHost.Run);
