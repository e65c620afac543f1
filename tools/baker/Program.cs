/*
 * Passes the arguments to CommandLine and returns its exit code.
 */
using Tamu.Baker;

return CommandLine.Run(args, Console.Out);
