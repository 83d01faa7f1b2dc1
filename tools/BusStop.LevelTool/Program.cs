/*
 * Passes the arguments and console writers to `ToolCommands.Run`, whose result becomes the process
 * exit code.
 */
using BusStop.LevelTool.Commands;

return ToolCommands.Run(args, Console.Out, Console.Error);
