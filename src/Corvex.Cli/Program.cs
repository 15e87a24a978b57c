Console.WriteLine("The corvex text game is not playable yet.");
