using HeroZarof.Desktop;
using HeroZarof.Desktop.Device;

// A Windows GUI program has no console of its own: borrow the prompt's, if it was started from one.
WindowsConsole.AttachToParent();
return GameHost.Run(args, Console.Out, Console.Error);
