#!/usr/bin/env bash
# Builds the solution and runs every test. The window tests drive one window per process, so they run as several
# processes beside the headless ones, each on an Xvfb display of its own; without Xvfb they share the current display
# one after another (and are skipped where there is none, except under CI).
set -euo pipefail
cd "$(dirname "$0")/.."
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

dotnet build Zorvane.slnx -c Release

# The tests run in processes beside each other. The window tests drive one window per process, so they are split
# into processes by class, each on an X display of its own (Xvfb picks a free one); the longest headless project is
# split the same way. A project's last group takes every class not named before it, so a new class is never left out.
window_groups=("FullyQualifiedName~.ScreenLayoutWindowTests." "FullyQualifiedName~.RealPlayWindowTests."
  "FullyQualifiedName~.PlayScreenReadingWindowTests." "FullyQualifiedName~.PlayScreenWindowTests.|FullyQualifiedName~.PlayScreenPicturesWindowTests.")
app_groups=("FullyQualifiedName~.CampaignTests." "FullyQualifiedName~.ScreenLayoutTests.|FullyQualifiedName~.PlaybackTests.")

# The filter for every class that none of the given filters takes.
others() {
  local rest="" group
  for group in "$@"; do
    rest="$rest${rest:+&}$(sed 's/~/!~/g; s/|/\&/g' <<<"$group")"
  done
  echo "$rest"
}
window_groups+=("$(others "${window_groups[@]}")")
app_groups+=("$(others "${app_groups[@]}")")

logs="$(mktemp -d)"
trap 'rm -rf "$logs"' EXIT

# Runs the command with DISPLAY set to an Xvfb server of its own, stopped when the command ends.
on_own_display() {
  # Each call runs in a process of its own, so the server's id is kept where the exit trap still sees it.
  local number="$logs/display.$BASHPID" rc=0
  Xvfb -displayfd 3 -nolisten tcp -screen 0 1920x1080x24 3>"$number" 2>"$logs/xvfb.$BASHPID.log" &
  xvfb=$!
  trap 'kill "${xvfb:-}" 2>/dev/null || true' EXIT
  # Xvfb writes its display number once it accepts connections.
  while [ ! -s "$number" ]; do
    kill -0 "$xvfb" 2>/dev/null || { cat "$logs/xvfb.$BASHPID.log" >&2; return 1; }
    sleep 0.05
  done
  DISPLAY=":$(head -n1 "$number")" "$@" || rc=$?
  return "$rc"
}

pids=() names=()
run() {
  local name="$1"; shift
  ( "$@" >"$logs/$name.log" 2>&1 ) &
  pids+=("$!") names+=("$name")
}
for project in Corvex.Tests Platform.Core.Tests Platform.Tests Starship.Tests; do
  run "$project" dotnet test "tests/$project" -c Release --no-build
done
for i in "${!app_groups[@]}"; do
  run "Zorvane.Tests.$((i + 1))" dotnet test tests/Zorvane.Tests -c Release --no-build --filter "${app_groups[$i]}"
done
if command -v Xvfb >/dev/null 2>&1; then
  run Platform.WindowTests on_own_display dotnet test tests/Platform.WindowTests -c Release --no-build
  for i in "${!window_groups[@]}"; do
    run "Zorvane.WindowTests.$((i + 1))" on_own_display dotnet test tests/Zorvane.WindowTests -c Release --no-build --filter "${window_groups[$i]}"
  done
else
  # One display for all: the windows take their turns, so real input goes to the window that expects it.
  run WindowTests sh -c 'dotnet test tests/Platform.WindowTests -c Release --no-build && dotnet test tests/Zorvane.WindowTests -c Release --no-build'
fi

failed=0
for i in "${!pids[@]}"; do
  if wait "${pids[$i]}"; then
    grep -E '^(Passed|Failed)!' "$logs/${names[$i]}.log" || echo "${names[$i]}: passed"
  else
    failed=1
    echo "=== ${names[$i]} failed:"
    cat "$logs/${names[$i]}.log"
  fi
done
# One closing line for the whole run, summed over the processes' own summaries.
cat "$logs"/*.log | sed -nE 's/^(Passed|Failed)! +- +Failed: +([0-9]+), +Passed: +([0-9]+).*/\3 \2/p' |
  awk '{ p += $1; f += $2 } END { printf "Tests: %d passed, %d failed\n", p, f }'
exit "$failed"
