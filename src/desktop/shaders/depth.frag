// For passes that want only depth.
void main() {}
