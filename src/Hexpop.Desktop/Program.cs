/*
 * Passes the arguments to GameHost.Run, whose result becomes the exit code.
 */
using Hexpop.Desktop;

return GameHost.Run(args);
