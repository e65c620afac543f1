/*
 * Tunes the runtime before the desktop app starts with Launch.Begin.
 */
using Tamu.Desktop;
using Tamu.Marovia;

RuntimeTuning.Ensure(args);
return DesktopApp.Run(args, Launch.Begin);
