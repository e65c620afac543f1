using Tamu.Desktop;
using Tamu.Marovia;

return DesktopApp.Run(args, Launch.Begin);
