// Hands the arguments to QuorvelApp.Run, whose result becomes the process exit code.
return Quorvel.App.QuorvelApp.Run(args);
