# Sourced by the fault scripts: a scratch folder in $work, removed on exit unless the script sets its own trap after this,
# and in it $work/good, a data folder where a guest has played a while. The game is built once for all the starts that follow.
export CONFIGURATION=${CONFIGURATION:-release}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
./dev run tests/faults/make-data.play --data "$work/good" > /dev/null || { echo "could not make the data folder"; exit 1; }
export NO_BUILD=1
