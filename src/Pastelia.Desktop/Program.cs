Console.WriteLine("Pastelia");
