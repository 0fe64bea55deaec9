// Runs the server command and makes its result the process's exit code.
return await Server.ServerCommand.RunAsync(args, Console.Out, Console.Error);
