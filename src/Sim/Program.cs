// Passes the command line to SimCommand.Run, whose result becomes the exit code.
return Sugarcrumb.Sim.SimCommand.Run(args, Console.Out, Console.Error);
