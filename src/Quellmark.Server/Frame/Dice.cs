namespace Quellmark.Server;

/// <summary>The rolls that loot tables are made of.</summary>
public static class Dice
{
    extension(Random random)
    {
        public bool Chance(double percent) => random.NextDouble() * 100 < percent;

        public double Between(double min, double max) => min + random.NextDouble() * (max - min);

        public T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

        /// <summary>One of the choices, each as likely as its weight.</summary>
        public T Pick<T>(IReadOnlyCollection<T> choices, Func<T, double> weightOf)
        {
            var left = random.NextDouble() * choices.Sum(weightOf);
            return choices.SkipWhile(choice => (left -= weightOf(choice)) >= 0).DefaultIfEmpty(choices.Last()).First();
        }
    }
}
