System.Console.WriteLine("quorvel");
