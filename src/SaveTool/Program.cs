// Hands the arguments to the command, whose result becomes the exit code.
return SaveTool.SaveToolCommand.Run(args, Console.Out, Console.Error);
