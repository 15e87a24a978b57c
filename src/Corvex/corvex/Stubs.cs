namespace corvex;

// Empty stand-ins for rules that are not built yet. Whoever builds a rule deletes exactly its stub here.
